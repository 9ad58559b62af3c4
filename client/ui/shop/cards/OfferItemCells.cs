namespace Veltrane.Client.UI;

/// <summary>The items of an offer's card: a row of cells, from which the first may be singled out.</summary>
public sealed class OfferItemCells : Component
{
    private const string EfficiencySkill = "visualEfficiency";

    [Setting]
    internal SceneObject _itemsRoot = null!;

    [Setting]
    internal ShopSlot _itemsPrefab = null!;

    /// <summary>With more items than this, the last cell counts the rest.</summary>
    [Setting]
    internal int _maxDisplayItems = 6;

    /// <summary>Shows the first item large; without it, all items are alike.</summary>
    [Setting]
    internal ShopSlot? _priorityItem;

    [Setting]
    internal Image[] _priorityFramesRare = [];

    [Setting]
    internal Label? _priorityItemName;

    [Setting]
    internal SceneObject? _priorityAmountObject;

    [Setting]
    internal Label? _priorityAmount;

    [Setting]
    internal int _priorityDisplayItems = 5;

    private ComponentObjectPool<ShopSlot> Cells => field ??= Rows.Pool(_itemsPrefab, _itemsRoot);

    /// <param name="isListed">Whether a plain row is wanted; items that are singled out are always shown.</param>
    public void FillItems(ShopOfferConfig offer, bool isListed)
    {
        var items = isListed || _priorityItem is not null ? ShopOfferUILib.GetItemsByOrder(offer, false) : null;
        SceneObject.Active = items is not null;
        Cells.ReleaseAll();
        if (items is not [var first, ..])
            return;

        ShowPriorityItem(first);
        var (start, end) = _priorityItem is null ? (0, _maxDisplayItems) : (1, _priorityDisplayItems + 1);
        for (var i = start; i < Math.Min(end, items.Count); i++)
        {
            if (items.Count > _maxDisplayItems && i == _maxDisplayItems - 1)
            {
                Cells.Get().InitWithText(items.Count - i, offer);
                return;
            }

            Cells.Get().InitWithImage(items[i]);
        }
    }

    private void ShowPriorityItem(ItemWithChanceConfig entry)
    {
        var item = entry.ItemIdRef;
        var efficiency = item?.Components.First<ViewItemSkillsConfig>()?.Skills.GetValueOrDefault(EfficiencySkill);
        _priorityItem?.InitWithImage(entry);
        _priorityItemName?.Text = item?.Title ?? "";
        _priorityAmountObject?.Active = efficiency is not null;
        _priorityAmount?.Text = efficiency ?? "";
        foreach (var frame in _priorityFramesRare)
            frame.Color = item?.RarityIdRef?.Color?.ToTamberColor() ?? Color.White;
    }
}
