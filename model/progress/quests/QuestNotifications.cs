namespace Veltrane.Model.Progress;

/// <summary>A quest became active; posted on the player.</summary>
public sealed record NotificationQuestActivated(string QuestId) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationQuestAdded";
}

/// <summary>A quest was completed and paid; its deactivation follows.</summary>
public sealed record NotificationQuestCompleted(string QuestId) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationQuestCompleted";
}

/// <summary>A quest is no longer active, for whatever reason.</summary>
public sealed record NotificationQuestDeactivated(string QuestId) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationQuestDeactivated";
}
