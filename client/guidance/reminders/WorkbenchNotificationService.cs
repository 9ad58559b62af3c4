/*
 * Keeps the scheduled device notifications in step with the workbench queues at home. Each
 * completed scene load rebuilds the set: the old ones are dropped by tag, a listener is attached
 * to the location, and its objects are walked once. After that, the listener updates or removes
 * one workbench at a time. The id made from the object's id ties a scheduled notification to its
 * later removal.
 */
namespace Veltrane.Client.Guidance;

/// <summary>Keeps one device notification for each busy workbench at home, due when its queue will have run through.</summary>
public sealed class WorkbenchNotificationService : AbstractService
{
    public const string NotificationTag = "workbench";

    private NotificationListener? _locationListener;

    public static string GetNotificationId(string id) => $"workbench_notification_{id}";

    public override void Initialize() => Services.Bus.Subscribe<EventSceneLoadingCompleted>(SceneLoadingCompleted);

    public void ReSubscribeToLocation(Location? location)
    {
        // Stopping comes before the home check, so away from home nothing is listened to, while
        // notifications already scheduled stay in place.
        _locationListener?.StopListen();
        if (location is null || !LocationLib.IsPlayerAtHome)
            return;

        Services.LocalNotificationService.UnsetAllByTag(NotificationTag);
        NotificationListener.Resubscribe(ref _locationListener, location, OnLocationNotification);
        foreach (var locationObject in location.LocationObjects)
            UpdateWorkbench(locationObject);
    }

    private static void OnLocationNotification(INotificationContainer container)
    {
        foreach (var notification in container.All<INotification>())
        {
            if (notification is NotificationWorkbenchProgressChanged changed)
                OnWorkbenchProgressChanged(changed);
            else if (notification is LocationObjectSuspendNotification gone)
                OnLocationObjectSuspend(gone);
        }
    }

    public static void OnWorkbenchProgressChanged(NotificationWorkbenchProgressChanged changed) =>
        UpdateWorkbench(changed.LocationObject);

    public static void OnLocationObjectSuspend(LocationObjectSuspendNotification gone)
    {
        if (gone.LocationObject is { } owner)
            RemoveWorkbench(owner);
    }

    private static void UpdateWorkbench(ILocationObject? locationObject)
    {
        // The walk passes in every object of the location, so those without a workbench drop out
        // here.
        if (locationObject is not LocationObject { Workbench: { } workbench } owner)
            return;

        var total = WorkbenchLib.CalculateTotalProgressTimeForNotifications(workbench);
        // The total is a span, so it is added to the current tick: 600 left at tick 1000 falls due
        // at 1600. A total of 0, or no notification config, removes whatever was set earlier.
        if (total != 0 && workbench.Config.LocalNotificationIdRef is { } config)
            Services.LocalNotificationService.SetNotification(
                new(GetNotificationId(owner.Id), config, Services.Game.Ticks + total, NotificationTag)
            );
        else
            RemoveWorkbench(owner);
    }

    private static void RemoveWorkbench(LocationObject owner) =>
        Services.LocalNotificationService.UnsetNotification(GetNotificationId(owner.Id));

    private void SceneLoadingCompleted(EventSceneLoadingCompleted loaded) =>
        ReSubscribeToLocation(Services.Game.CurrentLocation);
}
