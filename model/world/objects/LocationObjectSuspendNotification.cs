namespace Veltrane.Model.World;

/// <summary>Tells the current location's listeners that an object other than the avatar has been suspended.</summary>
public sealed record LocationObjectSuspendNotification(LocationObject LocationObject) : Notification(NotificationName)
{
    public const string NotificationName = "LocationObjectSuspendNotification";
}
