namespace Veltrane.Configs;

/// <summary>The device notifications that the model announces, and those the settings offer switches for.</summary>
public sealed class NotificationConstantsConfig : IConfig
{
    public string? MapMoveNotificationId { get; init; }
    public LocalNotificationConfig? MapMoveNotificationIdRef => Resolve(ref field, MapMoveNotificationId);

    public string? EnergyIsFullNotificationId { get; init; }
    public LocalNotificationConfig? EnergyIsFullNotificationIdRef => Resolve(ref field, EnergyIsFullNotificationId);

    public ConfigList<string> LocationNotifications { get; init; } = [];
    public ConfigList<LocalNotificationConfig> LocationNotificationsList =>
        ResolveAll(ref field, LocationNotifications);
}
