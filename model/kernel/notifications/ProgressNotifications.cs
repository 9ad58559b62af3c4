namespace Veltrane.Model.Kernel;

/// <summary>The player has gained experience; the quantity is what was really added.</summary>
public sealed record NotificationAddExperience(int Quantity) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationAddExperience";
}

/// <summary>The player has gained one level.</summary>
public sealed record NotificationLevelUp() : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationLevelUp";
}

/// <summary>A script has given the sender items.</summary>
public sealed record NotificationAddItem(int Quantity, ItemConfig ItemConfig, string? BubbleId)
    : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationAddItem";
}

/// <summary>The endless bag has a new entry.</summary>
public sealed record NotificationAddItemToEndlessBag(string? EntryId, int Quantity, string ItemId, string? Context)
    : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationAddItemToEndlessBag";
}

/// <summary>The player has moved an item.</summary>
public sealed record NotificationItemMoved(
    InventoryWithOwner SourceInventoryWithOwner,
    int SourceIndex,
    InventoryWithOwner DestinationInventoryWithOwner,
    int DestinationIndex
) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationItemMoved";
}

/// <summary>The player has crafted an item.</summary>
public sealed record NotificationItemCrafted(ItemWithCountConfig CraftItem) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationItemCrafted";
}

/// <summary>The player has upgraded a kind of item.</summary>
public sealed record NotificationItemUpgraded() : Notification(NotificationName)
{
    public const string NotificationName = "NotificationItemUpgraded";
}

/// <summary>An offer has been paid out.</summary>
public sealed record NotificationShopBuyComplete(
    ShopOfferConfig ShopConfig,
    List<Item> AddedItems,
    Dictionary<string, List<Item>> ContextAddedItems
) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationShopBuyComplete";
}

/// <summary>The player has taken the rewards of an achievement.</summary>
public sealed record NotificationAchievementRewardTaken() : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationAchievementRewardTaken";
}

/// <summary>The player has reached a level of an achievement.</summary>
public sealed record NotificationNewAchievement(string AchievementId, int Level) : Notification(NotificationName)
{
    public const string NotificationName = "NotificationNewAchievement";
}

/// <summary>The lorebook has a new page.</summary>
public sealed record NotificationLorebookPageAdded(string LorebookPageId) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationLorebookPageAdded";
}

/// <summary>The player has read further in the lorebook.</summary>
public sealed record NotificationLorebookPageRead(int PageOrder) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationLorebookPageRead";
}

/// <summary>A letter has arrived.</summary>
public sealed record NotificationLetterAdded(Letter Letter) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationLetterAdded";
}

/// <summary>A letter was deleted.</summary>
public sealed record NotificationLetterRemoved(Letter Letter) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationLetterRemoved";
}

/// <summary>A letter was read.</summary>
public sealed record NotificationLetterChanged(Letter Letter) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationLetterChanged";
}

/// <summary>The player has a new name.</summary>
public sealed record NotificationNicknameChanged(string Nickname) : Notification(NotificationName)
{
    public const string NotificationName = "NotificationNicknameChanged";
}

/// <summary>The player has entered or left sniper mode.</summary>
public sealed record NotificationSniperSwitched() : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationSniperSwitched";
}

/// <summary>The player has begun or stopped sneaking.</summary>
public sealed record NotificationStealthSwitched() : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationStealthSwitched";
}
