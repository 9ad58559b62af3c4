namespace Veltrane.Model.Items;

/// <summary>Notes everything that reaches the endless bag until it is disposed, so that a payout can be shown.</summary>
public sealed class NotificationCenterShopOfferObserver : INotificationObserver, IDisposable
{
    public NotificationCenterShopOfferObserver() => NotificationCenter.AddObserver(this);

    /// <summary>What was added without a context.</summary>
    public List<Item> AddedItems { get; } = [];

    public Dictionary<string, List<Item>> ContextAddedItems { get; } = [];

    public void OnNotification(object sender, INotification notification)
    {
        if (notification is NotificationAddItemToEndlessBag added)
            ListFor(added.Context).Add(new Item(added.ItemId, added.Quantity, Item.NoIndex));
    }

    public void Dispose() => NotificationCenter.RemoveObserver(this);

    private List<Item> ListFor(string? context)
    {
        if (string.IsNullOrEmpty(context))
            return AddedItems;

        return ContextAddedItems.TryGetValue(context, out var items) ? items : ContextAddedItems[context] = [];
    }
}
