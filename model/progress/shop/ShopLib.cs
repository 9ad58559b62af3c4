/*
 * Selling runs in a fixed order: the restriction check, the bonus lookup, the charge, then
 * delivery. IsPermitted and Deliver are separate so that a command whose offer is paid for in
 * another way can reuse them without the charge.
 */
namespace Veltrane.Model.Progress;

/// <summary>Sells offers and announces what they brought.</summary>
public static class ShopLib
{
    /// <summary>Charges the price and runs the bonus. A restricted offer is passed over; a short balance fails.</summary>
    public static void BuyOffer(ShopOfferConfig shopConfig)
    {
        if (!IsPermitted(shopConfig))
            return;

        var bonus = shopConfig.BonusIdRef.Required();
        // An offer without a price skips the charge and is delivered free.
        if (shopConfig.Price is { } price)
            Game.Instance.User.Money.Change(
                price.MoneyId,
                -price.Amount,
                new() { ["source"] = "shop_offer", ["item_id"] = shopConfig.Key }
            );
        Deliver(shopConfig, bonus);
    }

    internal static bool IsPermitted(ShopOfferConfig offer)
    {
        if (!offer.IsRestricted())
            return true;

        Debug.LogFormat("Purchase of {0} is not permitted", offer.Key);
        return false;
    }

    internal static void Deliver(ShopOfferConfig offer, BonusConfig bonus)
    {
        // Created before the bonus runs, because its lists of added items are read afterwards for
        // the notification.
        using var payout = new NotificationCenterShopOfferObserver();
        Processor.Instance.Execute(bonus);
        Game.Instance.User.InventoryBag.CallChange();
        NotificationCenter.AddNotification(
            Game.Instance,
            new NotificationShopBuyComplete(offer, payout.AddedItems, payout.ContextAddedItems)
        );
    }
}
