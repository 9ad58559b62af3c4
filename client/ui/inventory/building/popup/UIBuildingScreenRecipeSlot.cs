/*
 * Shows one ingredient of an upgrade with the amount held against the amount needed. SetContent
 * comes first and keeps the entry and the inventories, so that UpdateCount can count again without
 * being given them.
 */
namespace Veltrane.Client.UI;

/// <summary>One ingredient of an upgrade: its name, and how much there is of what is needed.</summary>
public sealed class UIBuildingScreenRecipeSlot : Component
{
    public const float FullColor = 1;
    public const float HalfColor = 0.5f;

    [Setting]
    internal Image _iconImage = null!;

    [Setting]
    internal Label _itemName = null!;

    [Setting]
    internal ChangeTextFormatUI _countText = null!;

    private ItemWithCountConfig _config = null!;
    private GlobalInventoriesHelper _globalInventoriesHelper = null!;

    public void SetContent(ItemWithCountConfig entry, GlobalInventoriesHelper inventories)
    {
        (_config, _globalInventoriesHelper) = (entry, inventories);
        _itemName.Text = entry.ItemIdRef.Required().Title;
        _iconImage.Sprite = entry.Icon();
        UpdateCount();
    }

    public void UpdateCount()
    {
        var found = _globalInventoriesHelper.CountOf(_config);
        // Exactly enough counts as enough: 5 of 5 is drawn in full, 4 of 5 with the icon at half
        // alpha.
        var isEnough = found >= _config.Amount;
        _countText.SetActive(isEnough, $"{found}", $"{_config.Amount}");
        _iconImage.Alpha = isEnough ? FullColor : HalfColor;
    }
}
