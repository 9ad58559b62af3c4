namespace Veltrane.Client.UI;

/// <summary>Puts an offer's items into the order in which they are shown.</summary>
public static class ShopOfferUILib
{
    private const string SortedByWorth = nameof(SortedByWorth);

    /// <summary>Null for an offer that lists no items.</summary>
    /// <param name="useDefaultSortOnNoSortType">Lists them even if the offer's view does not ask for that.</param>
    public static IReadOnlyList<ItemWithChanceConfig>? GetItemsByOrder(
        ShopOfferConfig offer,
        bool useDefaultSortOnNoSortType
    )
    {
        var mode = offer.View?.ItemSetView;
        if (
            (string.IsNullOrEmpty(mode) && !useDefaultSortOnNoSortType)
            || offer.PurchaseItemDropSetIdRef?.Items is not { } items
        )
            return null;

        return mode == SortedByWorth
            ? items
                .OrderByDescending(entry => entry.ItemIdRef?.Worth)
                .ThenByDescending(entry => entry.ItemId, StringComparer.Ordinal)
                .ThenBy(entry => entry.Quantity)
                .ToList()
            : items;
    }
}
