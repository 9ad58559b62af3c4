/*
 * Posts requests to set or unset local notifications to NotificationCenter for the current game.
 * Both setters go through Set, which does nothing unless the constants hold both an id and a
 * config. CancelArrival needs only the id, the same one that SetArrival uses.
 */
namespace Veltrane.Model.World;

/// <summary>Asks the client for the device notifications of the world map, as far as the tables configure them.</summary>
internal static class DeviceReminders
{
    private static NotificationConstantsConfig Constants => Globals.Configs.NotificationConstants;

    public static void SetArrival(long tick) =>
        Set(Constants.MapMoveNotificationId, Constants.MapMoveNotificationIdRef, tick);

    public static void SetEnergyFull(long tick) =>
        Set(Constants.EnergyIsFullNotificationId, Constants.EnergyIsFullNotificationIdRef, tick);

    public static void CancelArrival()
    {
        if (Constants.MapMoveNotificationId is { } id)
            NotificationCenter.AddNotification(Game.Instance, new NotificationLocalUnset(id));
    }

    private static void Set(string? id, LocalNotificationConfig? config, long tick)
    {
        if (id is not null && config is not null)
            NotificationCenter.AddNotification(Game.Instance, new NotificationLocalSet(id, tick, config));
    }
}
