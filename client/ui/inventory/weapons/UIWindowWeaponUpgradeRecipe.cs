/*
 * Shows one weapon of the upgrade list and reports clicks by the weapon's key. SetContent replaces
 * the key and the callback together with the visuals, so an entry reused from the pool answers for
 * the weapon it shows now.
 */
namespace Veltrane.Client.UI;

/// <summary>One weapon in the list, with a pip for each of its upgrades.</summary>
public sealed class UIWindowWeaponUpgradeRecipe : Component, IPointerClickHandler
{
    [Setting]
    internal Image _recipeIcon = null!;

    [Setting]
    internal Label _recipeTitle = null!;

    [Setting]
    internal RarityVisual _rarityVisual = null!;

    [Setting]
    internal SceneObject[] _levels = [];

    [Setting]
    internal SceneObject _selectedOverlay = null!;

    [Setting]
    internal SceneObject _newFlag = null!;

    [Setting]
    internal CanvasGroup _contentGroup = null!;

    private Action<string>? _itemClicked;
    private string _itemKey = "";

    /// <param name="isNew">Whether its next upgrade can be paid for.</param>
    public void SetContent(
        ItemUpgradeConfig weapon,
        Action<string> clicked,
        bool isSelected,
        bool isNew,
        bool isAvailable
    )
    {
        var kind = weapon.ItemIdRef.Required();
        (_itemKey, _itemClicked) = (weapon.Key.Required(), clicked);
        (_recipeIcon.Sprite, _recipeTitle.Text) = (ResourcesManager.GetSprite(kind.IconIdRef), kind.Title);
        _rarityVisual.SetContent(kind);
        // With 2 upgrades pips 0 and 1 light up. The others are switched off explicitly, since the
        // entry may have shown a weapon with more before.
        foreach (var (index, pip) in _levels.Index())
            pip.Active = index < UIWindowWeaponUpgrade.LevelOf(weapon);
        (_newFlag.Active, _selectedOverlay.Active, _contentGroup.Alpha) = (
            isNew,
            isSelected,
            UILib.AlphaFor(isAvailable)
        );
    }

    /// <summary>
    /// Does nothing until SetContent has supplied a callback.
    /// </summary>
    public void OnPointerClick(PointerEvent pointer) => _itemClicked?.Invoke(_itemKey);
}
