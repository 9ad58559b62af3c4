namespace Veltrane.Client.DevTools;

/// <summary>Runs an offer's script many times, to see what it gives. The player really gets all of it.</summary>
public sealed class UIWindowTestLootbox : AbstractUIWindowTestContainer<UISetupWindowTestLootbox>
{
    private const string BonusContext = "LootboxBonus";

    protected override (List<AbstractContainerData> Rows, string Stats) PerformTest(string objectId, int count)
    {
        var offer =
            Globals.Configs.ShopOfferTable.Find(objectId)
            ?? throw new ArgumentException($"No shop offer found, offerId: {objectId}");
        using var observer = new NotificationCenterShopOfferObserver();
        for (var run = 0; run < count; run++)
            Processor.Instance.Execute(offer.BonusIdRef.Required());

        var extras = observer.ContextAddedItems.GetValueOrDefault(BonusContext) ?? [];
        return ([.. Tally(observer.AddedItems, count), .. Tally(extras, count, isBonus: true)], "");
    }
}
