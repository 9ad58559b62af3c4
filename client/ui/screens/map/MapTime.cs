namespace Veltrane.Client.UI;

/// <summary>The countdowns of the world map.</summary>
internal static class MapTime
{
    public static int TicksPerSecond => Globals.Configs.Units.TicksPerSecond;

    /// <summary>The tick at which the player's corpse is gone; none when there is no corpse to go back to.</summary>
    public static long? CorpseExpiry =>
        !string.IsNullOrEmpty(Services.Game.User.AvatarCorpseSlotId)
        && Timer(Globals.Configs.Constants.CorpseLifeTimerId) is { } end
        && Services.Game.Ticks < end
            ? end
            : null;

    /// <summary>The tick at which one of the player's timers ends, if it is set.</summary>
    public static long? Timer(string? timerId) =>
        timerId is not null && Services.Game.User.Timers.Has(timerId) ? Services.Game.User.Timers.Get(timerId) : null;

    /// <summary>Whole seconds, truncated.</summary>
    public static long SecondsUntil(long tick) => (tick - Services.Game.Ticks) / TicksPerSecond;

    /// <summary>The whole seconds until a slot closes, if it has a timer.</summary>
    public static long? SecondsLeft(MapSlotConfig slot) => slot.HasTimer() ? SecondsUntil(slot.GetSlotTimer()) : null;

    public static string Clock(long seconds) =>
        LocalizationLib.LocalizeTime(seconds, 3, useColonFormat: true, ignoreZero: true);

    public static string ShortClock(long seconds) =>
        LocalizationLib.LocalizeTime(seconds, 2, useColonFormat: true, ignoreZero: true);
}
