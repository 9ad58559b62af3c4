namespace Veltrane.Model.Items;

/// <summary>The queue, the running craft or the results of a workbench changed; posted on its location.</summary>
public sealed record NotificationWorkbenchProgressChanged(ILocationObject LocationObject)
    : Notification(NotificationName)
{
    public const string NotificationName = "NotificationWorkbenchProgressChanged";
}

/// <summary>A workbench gained a level or a result cell; posted on its location.</summary>
public sealed record NotificationWorkbenchUpgraded(ILocationObject LocationObject) : Notification(NotificationName)
{
    public const string NotificationName = "NotificationWorkbenchUpgraded";
}
