namespace Veltrane.Model.Progress;

/// <summary>What the shop needs to know before it shows an offer to the player.</summary>
public static class ShopOfferPlayerExtensions
{
    extension(ShopOfferConfig shopConfig)
    {
        public bool HasPrice() => !string.IsNullOrEmpty(shopConfig.Price?.MoneyId);

        /// <summary>Whether the player has the money and the empty cells for an offer, which must have a price.</summary>
        public bool IsAvailableForBuy()
        {
            var price = shopConfig.Price.Required();
            return Game.Instance.User.Money.Amount(price.MoneyId) >= price.Amount
                && InventoryLib.CountEmptySlot(Game.Instance.User.InventoryBag) >= shopConfig.RequiredBagSpace;
        }

        public bool IsDisabledByTimer() =>
            !string.IsNullOrEmpty(shopConfig.TimerId)
            && Game.Instance.User.Timers.TryGetValue(shopConfig.TimerId, out var until)
            && Game.Instance.Ticks < until;

        public bool IsRestricted() =>
            shopConfig.RestrictionIdRef is { } restriction && !Processor.Instance.Execute(restriction).AsBoolean();

        /// <summary>The item that stands for the offer: the first of its drop set.</summary>
        public string? GetFirstBoughtItemId() => shopConfig.PurchaseItemDropSetIdRef?.Items.FirstOrDefault()?.ItemId;
    }
}
