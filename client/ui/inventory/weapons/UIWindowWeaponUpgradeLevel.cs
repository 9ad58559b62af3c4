/*
 * Fills one level's view from its recipe and marks whether that level is completed or selected.
 */
namespace Veltrane.Client.UI;

/// <summary>One level of the selected weapon, by the first stat that it raises.</summary>
public sealed class UIWindowWeaponUpgradeLevel : Component
{
    [Setting]
    internal Image _background = null!;

    [Setting]
    internal Color _defaultBackgroundColor;

    [Setting]
    internal Color _selectedBackgroundColor;

    [Setting]
    internal Image _icon = null!;

    [Setting]
    internal Label _captionPlus = null!;

    [Setting]
    internal SceneObject _checkBox = null!;

    public void SetContent(ItemUpgradeRecipeConfig recipe, bool isSelected, bool isCompleted)
    {
        // First throws on an empty list, so each recipe shown needs at least one skill; further
        // skills are not displayed.
        var (skill, gain) = recipe.Skills.First();
        _icon.Sprite = ResourcesManager.GetSprite(Globals.Configs.SkillTable[skill].IconIdRef);
        // The format keeps the sign visible: 5 gives +5, -5 gives -5 and 0 gives +0.
        _captionPlus.Text = $"{UISkillUtils.ConvertSkillValueForUI(skill, gain):+0;-0}";
        _checkBox.Active = isCompleted;
        _background.Color = isSelected ? _selectedBackgroundColor : _defaultBackgroundColor;
    }
}
