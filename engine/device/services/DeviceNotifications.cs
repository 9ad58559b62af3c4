namespace Veltrane.Engine.Device;

/// <summary>A message for the player while the game is away.</summary>
public sealed record DeviceNotification(string Title, string Text, Color Accent, TimeSpan Delay);

/// <summary>Keeps the notifications that were scheduled, so that they can be looked at; a desktop shows none of them.</summary>
public static class DeviceNotifications
{
    private static readonly List<DeviceNotification> Pending = [];

    static DeviceNotifications() => FrameLoop.OnReset(CancelAll);

    public static IReadOnlyList<DeviceNotification> Scheduled => Pending;

    public static void Schedule(DeviceNotification notification) => Pending.Add(notification);

    public static void CancelAll() => Pending.Clear();
}
