namespace Veltrane.Client.UI;

/// <summary>The arithmetic of the player's timers, which may come back in rounds of a period and a cooldown.</summary>
internal static class OfferTimers
{
    /// <summary>The tick at which a timer next starts or stops running; the largest value when it never will.</summary>
    public static long NextChange(string? timerId, long now) =>
        timerId is not null && Services.Game.User.Timers.TryGetValue(timerId, out var expiresAt)
            // A timer without a row of its own is one that does not come back, as the model counts it.
            ? NextChange(expiresAt, Globals.Configs.TimerTable.Find(timerId)?.LoopConfig(), now)
            : long.MaxValue;

    public static long NextChange(long expiresAt, TimerLoopConfig? loop, long now)
    {
        if (now < expiresAt)
            return expiresAt;
        if (loop is null || loop.Period + loop.Cooldown <= 0)
            return long.MaxValue;

        var start = RoundStart(expiresAt, loop, now);
        return start + loop.Period > now ? start + loop.Period : start + loop.Period + loop.Cooldown;
    }

    /// <summary>How much longer a timer runs; 0 or less while it does not.</summary>
    public static long TicksLeft(TimerConfig? timer, long now)
    {
        if (timer is null || !Services.Game.User.Timers.TryGetValue(timer.Key.Required(), out var expiresAt))
            return 0;
        return expiresAt <= now && timer.LoopConfig() is { } loop
            ? RoundStart(expiresAt, loop, now) + loop.Period - now
            : expiresAt - now;
    }

    private static long RoundStart(long expiresAt, TimerLoopConfig loop, long now)
    {
        long round = loop.Period + loop.Cooldown;
        return expiresAt + (now - expiresAt).DivOrZero(round) * round;
    }
}
