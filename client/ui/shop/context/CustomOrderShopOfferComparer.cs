namespace Veltrane.Client.UI;

/// <summary>Orders offers for the side panel, where an offer may have a place other than its place in the shop.</summary>
public sealed class CustomOrderShopOfferComparer : IComparer<ShopOfferConfig>
{
    public static CustomOrderShopOfferComparer Instance { get; } = new();

    public static int GetOrder(ShopOfferConfig? offer) =>
        offer.GetComponent<ShopOfferCustomOrderConfig>()?.Value ?? offer?.Order ?? 0;

    public int Compare(ShopOfferConfig? x, ShopOfferConfig? y) => GetOrder(x).CompareTo(GetOrder(y));
}
