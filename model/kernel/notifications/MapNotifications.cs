namespace Veltrane.Model.Kernel;

/// <summary>A location has appeared in a slot of the world map.</summary>
public sealed record NotificationMapSlotActivated(
    string SlotId,
    LocationInfoWindowConfig? LocationInfoWindowConfig,
    bool Replaced
) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationMapSlotActivated";
}

/// <summary>A journey has begun.</summary>
public sealed record NotificationMapMovement(string? InitialSlotId) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationMapMovement";
}

/// <summary>The player has sped a journey up.</summary>
public sealed record NotificationRunActivated() : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationRunActivated";
}

/// <summary>A script asks the client to bring the player home.</summary>
public sealed record NotificationHomeComingStarted(bool IsInterruptible, ILocationObject Object)
    : Notification(NotificationName)
{
    public const string NotificationName = "NotificationHomeComingStarted";
}

/// <summary>The player has mounted a transport, or dismounted.</summary>
public sealed record NotificationSaddleTransport(string? TransportId) : Notification(NotificationName)
{
    public const string NotificationName = "NotificationSaddleTransport";
}

/// <summary>A transport was exchanged for its upgrade.</summary>
public sealed record NotificationTransportUpgraded(string PrevTransportId, string NewTransportId)
    : Notification(NotificationName)
{
    public const string NotificationName = "NotificationTransportUpgraded";
}
