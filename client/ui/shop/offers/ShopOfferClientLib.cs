namespace Veltrane.Client.UI;

/// <summary>What the interface asks of the shop: its lists, and the one way to buy.</summary>
public static class ShopOfferClientLib
{
    public const string ShopMode = "Shop";
    public const string LootBoxMode = "LootBox";

    private const string UnlistedMode = "Void";

    /// <summary>The tabs of the shop, in their order.</summary>
    public static IEnumerable<ShopCategoryConfig> DisplayedCategories =>
        Globals.Configs.ShopCategoryTable.Values.Where(CanDisplayCategory).OrderBy(category => category.Order);

    public static int SortAsc(ShopOfferConfig x, ShopOfferConfig y) => x.Order - y.Order;

    public static bool CanDisplayCategory(ShopCategoryConfig category) =>
        category.DisplayMode == LootBoxMode
        || (
            category is { Order: >= 0, DisplayMode: ShopMode }
            && (category.DisplayClientRestrictionIdRef is not { } restriction || restriction.Holds())
        );

    /// <summary>Appends the offers of a category that can be shown, and sorts the whole list.</summary>
    public static void GetOfferList(List<ShopOfferConfig> result, string? category)
    {
        if (!string.IsNullOrEmpty(category) && CanDisplayCategory(Globals.Configs.ShopCategoryTable[category]))
            AddOffers(result, category);
    }

    /// <summary>Ignores the category's mode and order, but gives nothing for one that has no display restriction.</summary>
    public static List<ShopOfferConfig> GetOfferListWithoutDisplayCheck(string? category)
    {
        List<ShopOfferConfig> result = [];
        if (
            !string.IsNullOrEmpty(category)
            && Globals.Configs.ShopCategoryTable[category].DisplayClientRestrictionIdRef.Holds()
        )
            AddOffers(result, category);
        return result;
    }

    public static void GetPreviewOffers(List<ShopOfferConfig> result) =>
        GetOfferList(result, Globals.Configs.ShopConstants.RightSideCategoryId);

    public static bool IsOfferAvailable(ShopOfferConfig? offerConfig) =>
        offerConfig is not null && Services.ShopOfferService.Offers[offerConfig.Key.Required()].IsAvailable;

    public static bool TryOpenBankWindowOnLowMoney(ShopOfferConfig offerConfig, bool closeTop) =>
        offerConfig.Price is { } price && TryOpenBankWindowOnLowMoney(price.MoneyId, price.Amount, closeTop);

    /// <summary>Whether the player is short of money, and has been sent to where it can be had.</summary>
    public static bool TryOpenBankWindowOnLowMoney(string? moneyId, long requiredAmount, bool closeTop)
    {
        if (Services.Game.User.Money.Amount(moneyId) >= requiredAmount)
            return false;

        if (closeTop)
            InterfaceController.CloseAll();
        InterfaceController.OpenWindow(new UISetupWindowShop(Globals.Configs.ShopConstants.ShopBankCategoryId));
        return true;
    }

    /// <param name="onBuySuccess">Called once the purchase has run, or the video has been asked for: it is not watched yet.</param>
    public static void Buy(ShopOfferConfig offerConfig, bool closeTop, Action? onBuySuccess = null)
    {
        if (offerConfig.HasVideo)
        {
            if (offerConfig.IsDisabledByTimer())
                return;
            Services.VideoOffersService.Play(offerConfig.AdsId, new ShopOfferVideoAdPlayContext(offerConfig));
        }
        else
        {
            if (offerConfig.Price is null || TryOpenBankWindowOnLowMoney(offerConfig, closeTop))
                return;
            Services.ModelService.ProcessCommand(new ShopBuyCommand(offerConfig.Key.Required()));
        }

        onBuySuccess?.Invoke();
    }

    /// <summary>False for no restriction at all.</summary>
    internal static bool Holds(this ClientRestrictionConfig? restriction) =>
        restriction is not null && ClientProcessor.Instance.Execute(restriction).AsBoolean();

    private static void AddOffers(List<ShopOfferConfig> result, string category)
    {
        result.AddRange(
            Services.ShopOfferService.AvailableOffers.Where(offer =>
                offer.DisplayMode != UnlistedMode && offer.Categories.Contains(category)
            )
        );
        result.Sort(SortAsc);
    }
}
