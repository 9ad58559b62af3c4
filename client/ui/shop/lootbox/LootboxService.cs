namespace Veltrane.Client.UI;

/// <summary>Shows what a loot box has brought, and leads back to the shop afterwards. The draw itself is the model's.</summary>
public sealed class LootboxService : AbstractService, INotificationListener
{
    /// <summary>Among how many of the dearest entries the one that the reel just misses is picked.</summary>
    public const int WorthCount = 6;

    private const string BonusContext = "LootboxBonus";

    private static readonly ILog Log = LogManager.GetLogger("Services.LootboxService");

    public LootboxService(ModelService modelService)
    {
        NotificationCenter.AddListener(modelService.Game, this);
        InterfaceController.CloseWindowEvent += ReopenBankWindowOnCloseLootboxWindow;
    }

    /// <summary>Meant: it reports the items of every purchase, loot box or not.</summary>
    public static void Track(IEnumerable<Item>? items, ShopOfferConfig offer)
    {
        foreach (var item in items ?? [])
            Platform.Track(
                "lootbox_open",
                new()
                {
                    ["lootbox_id"] = offer.Key,
                    ["category"] = string.Join('/', offer.Categories),
                    ["item_id"] = item.ItemId,
                    ["quantity"] = item.Quantity,
                }
            );
    }

    public static void OpenLootBoxWindow(
        ShopOfferConfig offer,
        IReadOnlyList<Item> addedItems,
        IReadOnlyList<Item>? bonusItems
    )
    {
        var reel = Shuffled(offer.PurchaseItemDropSetIdRef?.Items ?? []);
        foreach (var item in addedItems.DistinctBy(item => item.ItemId))
        {
            // Drawn before the item is looked for: a saved game counts on the draw, found or not.
            var nearMiss = reel.OrderByDescending(entry => entry.ItemIdRef?.Worth)
                .Take(WorthCount)
                .ToList()
                .GetRandomElement();
            Log.Info($"Rolled: {item.ItemIdRef.Title}, count = {item.Quantity}");
            Log.Info($"Most valuable: {nearMiss?.ItemIdRef?.Title}");

            var place = reel.FindIndex(entry => Stands(entry, item));
            if (place < 0)
            {
                Log.Error(
                    "Rolled item is not present in ShopOfferConfig.PurchaseItemDropSetIdRef! Check DB. Details: shopOfferId "
                        + $"{offer.Key}, purchaseItemDropsetId: {offer.PurchaseItemDropSetId}, rolledItemId: {item.ItemId}"
                );
                return;
            }

            reel.Insert(place, nearMiss.Required());
        }

        if (InterfaceController.GetWindowOfType<UIWindowLootbox>() is null)
            InterfaceController.CloseAll();
        InterfaceController.OpenWindow(new WindowSetupLootbox(offer, reel, addedItems, bonusItems));
    }

    public static void ReopenBankWindowOnCloseLootboxWindow(AbstractUserInterfaceElement window)
    {
        if (
            window is UIWindowLootbox { CurrentConfig.Categories: [var category, ..] }
            && Services.Game.User.State != UserState.Dead
        )
            InterfaceController.OpenWindow(new UISetupWindowShop(category));
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        NotificationShopBuyComplete? last = null;
        foreach (var purchase in container.All<NotificationShopBuyComplete>())
        {
            last = purchase;
            Track(purchase.AddedItems.Concat(BonusOf(purchase) ?? []), purchase.ShopConfig);
        }

        if (last is { ShopConfig.IsLootbox: true, AddedItems: [_, ..] })
            OpenLootBoxWindow(last.ShopConfig, last.AddedItems, BonusOf(last));
    }

    /// <summary>Whether an entry of the reel is the one that an item was drawn from.</summary>
    internal static bool Stands(ItemWithChanceConfig entry, Item item) =>
        entry.ItemId == item.ItemId && entry.Quantity == item.Quantity;

    private static List<Item>? BonusOf(NotificationShopBuyComplete purchase) =>
        purchase.ContextAddedItems.GetValueOrDefault(BonusContext);

    // Meant: the draws are the model's, and so move the saved random sequence on.
    private static List<ItemWithChanceConfig> Shuffled(IEnumerable<ItemWithChanceConfig> entries)
    {
        List<ItemWithChanceConfig> left = [.. entries],
            shuffled = [];
        while (left.Count > 0)
        {
            shuffled.Add(left.GetRandomElement().Required());
            left.Remove(shuffled[^1]);
        }

        return shuffled;
    }
}
