namespace Veltrane.Model.Kernel;

/// <summary>The game has loaded a player record.</summary>
public sealed record NotificationInitialized() : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationInitialized";
}

/// <summary>The game has finished a tick.</summary>
public sealed record NotificationTickDone() : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationTickDone";
}

/// <summary>The player has come back after a long absence.</summary>
public sealed record NotificationStartedGame() : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationStartedGame";
}

/// <summary>The game has raised a trigger.</summary>
public sealed record NotificationGameTrigger(string TriggerId, int Count) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationGameTrigger";
}

/// <summary>The player has left a location for the world map.</summary>
public sealed record NotificationExitToGlobalMap(LocationExitContext? LocationExitContext)
    : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationExitToGlobalMap";
}

/// <summary>The game asks to be loaded again; a hard restart discards what was not uploaded.</summary>
public sealed record NotificationRestart(bool HardRestart) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationRestart";
}

/// <summary>The onboarding restrictions may have changed.</summary>
public sealed record NotificationOnBoarding() : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationOnBoarding";
}

/// <summary>The game asks the client to run a client bonus.</summary>
public sealed record NotificationExecuteClientBonus(string ClientBonusId) : Notification(NotificationName)
{
    public const string NotificationName = "NotificationExecuteClientBonus";
}

/// <summary>The game asks for a device notification, which replaces a pending one of the same id.</summary>
public sealed record NotificationLocalSet(
    string Id,
    long FireTickAt,
    LocalNotificationConfig Config,
    string? Tag = null
) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationLocalSet";
}

/// <summary>The game withdraws a device notification.</summary>
public sealed record NotificationLocalUnset(string Id) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationLocalUnset";
}
