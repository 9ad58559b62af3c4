namespace Veltrane.Client.Core;

/// <summary>The kinds of achievement after which the player may be asked for a rating.</summary>
public enum RatingEventCategory
{
    ItemMovedFromResult,
    ItemCrafted,
    WorkbenchCrafted,
}

/// <summary>On the bus when the player has achieved something for the first time; the key is the item's id.</summary>
public sealed record RatingEvent(RatingEventCategory Category, string? Key)
{
    public override string ToString() => $"Category: {Category}, Key: {Key}";
}

/// <summary>Recognises an achievement in a notification of the model.</summary>
public interface IRatingEventMapper
{
    RatingEvent? Map(INotification notification);
}

/// <summary>A craft is an achievement, and that of a building one of its own kind.</summary>
public sealed class ItemCraftedEventMapper : IRatingEventMapper
{
    public RatingEvent? Map(INotification notification) =>
        notification is NotificationItemCrafted { CraftItem: var item }
            ? new(
                item.ItemIdRef?.Usage is BuildConfig
                    ? RatingEventCategory.WorkbenchCrafted
                    : RatingEventCategory.ItemCrafted,
                item.ItemId
            )
            : null;
}
