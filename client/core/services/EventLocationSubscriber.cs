namespace Veltrane.Client.Core;

/// <summary>Announces the latest event to have appeared on the world map, once the player is looking at the map.</summary>
public sealed class EventLocationSubscriber : AbstractService
{
    private readonly StatusService _status;
    private readonly UserListener _userListener;
    private NotificationMapSlotActivated? _notificationToShow;

    public EventLocationSubscriber(StatusService status)
    {
        ArgumentNullException.ThrowIfNull(status);
        _status = status;
        _userListener = new(OnUserNotification);
    }

    public override void Reset() => _userListener.Restart();

    public override void UpdateService()
    {
        if (_notificationToShow is not { LocationInfoWindowConfig: { } config } notification || _status.IsLoaderActive)
            return;
        if (!"WorldMap".Equals(Stage.SceneName, StringComparison.OrdinalIgnoreCase))
            return;

        _notificationToShow = null;

        // The event may have come and gone while the player was in a location.
        if (!Services.Game.User.GlobalMap.Slots.TryGetValue(notification.SlotId, out var slot))
            return;

        InterfaceController.OpenPanel(new EventLocationSetup(config, slot));
        Platform.Track(
            "event_location",
            new()
            {
                ["event_location_id"] = slot.LocationId,
                ["action_type"] = "popup",
                ["action"] = "show",
            }
        );
    }

    private void OnUserNotification(INotificationContainer container)
    {
        foreach (var activation in container.All<NotificationMapSlotActivated>())
        {
            if (activation.LocationInfoWindowConfig is not null)
                _notificationToShow = activation;
        }
    }
}
