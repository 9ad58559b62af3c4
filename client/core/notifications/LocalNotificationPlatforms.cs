namespace Veltrane.Client.Core;

/// <summary>The device's way of showing a notice while the game is closed.</summary>
public interface ILocalNotificationPlatform
{
    void Initialize();

    /// <param name="config">The notice's texts and colour.</param>
    /// <param name="fireTime">On the device's local clock.</param>
    void SetNotification(LocalNotificationConfig config, DateTime fireTime);

    void CancelAll();
}

/// <summary>Schedules notices with the device.</summary>
public sealed class LocalNotificationPlatformAndroid : ILocalNotificationPlatform
{
    public void Initialize() { }

    public void SetNotification(LocalNotificationConfig config, DateTime fireTime) =>
        DeviceNotifications.Schedule(
            new(config.Title, config.Text, config.Color?.ToTamberColor() ?? Color.White, fireTime - Time.LocalNow)
        );

    public void CancelAll() => DeviceNotifications.CancelAll();
}

/// <summary>For a device that has no notices: it only says so.</summary>
public sealed class LocalNotificationPlatformDummy : ILocalNotificationPlatform
{
    public void Initialize() => EngineLog.Warning("Notifications is not supported");

    public void SetNotification(LocalNotificationConfig config, DateTime fireTime) =>
        EngineLog.Warning("Notification set is not supported on this platform");

    public void CancelAll() => Initialize();
}
