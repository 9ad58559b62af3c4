namespace Veltrane.Model.Progress;

/// <summary>A battle pass began.</summary>
public sealed record NotificationBattlePassActivated(string BattlePassId) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationBattlePassActivated";
}

/// <summary>The battle pass ended.</summary>
public sealed record NotificationBattlePassClosed() : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationBattlePassClosed";
}

/// <summary>Rewards of the battle pass went into the endless bag.</summary>
public sealed record NotificationBattlePassRewardsGathered(List<Item> Items) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationBattlePassRewardsGathered";
}

/// <summary>The gold line opened.</summary>
public sealed record NotificationBattlePassUpgraded() : Notification(NotificationName)
{
    // Shares its name with the closing, so that whoever refreshes on one refreshes on both.
    public const string NotificationName = NotificationBattlePassClosed.NotificationName;
}
