/*
 * Filters the banner table for the shop window on top, letting each banner's restriction judge by
 * the open category. When the top window is not the shop, the list is empty.
 */
namespace Veltrane.Client.UI;

/// <summary>Chooses the banners of the open shop.</summary>
public static class ShopBannerLib
{
    public static List<ShopBannerConfig> GetActiveBanners()
    {
        if (InterfaceController.Instance.GetTopOpenedElement(UIElementType.Window) is not UIWindowShop shop)
            return [];

        var context = new ShopContext(shop.GetOpenedCategory());
        return [.. Globals.Configs.ShopBannerTable.Values.Where(banner => IsActive(banner, context))];
    }

    private static bool IsActive(ShopBannerConfig banner, ShopContext context)
    {
        // A card whose offer is unavailable is dropped even if its restriction would pass, or if
        // it has none.
        if (banner.Type is ShopBannerShopOfferConfig card && !Services.ShopOfferService.IsAvailable(card.ShopOfferId))
            return false;
        if (banner.ClientRestrictionIdRef is not { } restriction)
            return true;

        // The context must be added before the call, so that the restriction can be evaluated
        // against the open category.
        using var config = ClientProcessor.Instance.GetDefaultConfig();
        config.AddContext(ShopContext.Name, context);
        return ClientProcessor.Instance.Execute(restriction, config).AsBoolean();
    }
}
