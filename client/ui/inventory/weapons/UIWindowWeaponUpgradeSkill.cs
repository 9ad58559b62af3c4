/*
 * Fills one stat row with icon, title, value and the gain of the next level.
 */
namespace Veltrane.Client.UI;

/// <summary>One stat of the selected weapon, with what the next level adds to it.</summary>
public sealed class UIWindowWeaponUpgradeSkill : Component
{
    [Setting]
    internal SceneObject _selectedBackground = null!;

    [Setting]
    internal Image _icon = null!;

    [Setting]
    internal Label _captionSkill = null!;

    [Setting]
    internal Label _captionSkillAmount = null!;

    [Setting]
    internal Label _captionSkillPlus = null!;

    public void SetContent(string skillKey, int value, bool isSelected, int addedValue)
    {
        // The value is printed as given, and the gain arrives already converted for display.
        var skill = Globals.Configs.SkillTable[skillKey];
        (_icon.Sprite, _captionSkill.Text, _captionSkillAmount.Text) = (
            ResourcesManager.GetSprite(skill.IconIdRef),
            skill.Title,
            $"{value}"
        );
        (_captionSkillPlus.Text, _captionSkillPlus.SceneObject.Active) = ($"+{addedValue}", addedValue > 0);
        // Follows the flag alone, while the plus caption needs a gain above zero: a raised stat
        // whose gain converts to 0 is highlighted without a caption.
        _selectedBackground.Active = isSelected;
    }
}
