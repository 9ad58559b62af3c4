namespace Veltrane.Client.UI;

/// <summary>The arithmetic of the player's timers, which may come back in rounds of a period and a cooldown.</summary>
internal static class OfferTimers
{
    /// <summary>The tick at which a timer next starts or stops running; the largest value when it never will.</summary>
    /// <remarks>A timer that the player holds and the timer table lacks is a fault of the tables.</remarks>
    public static long CalculateNearestTimeExpiration(string? timerId, long now) =>
        timerId is not null && Services.Game.User.Timers.TryGetValue(timerId, out var expiresAt)
            ? NextChange(
                expiresAt,
                (
                    Globals.Configs.TimerTable.Find(timerId)
                    ?? throw new InvalidOperationException($"ShopOfferSlot failed: no TimerConfig [{timerId}] found")
                ).LoopConfig(),
                now
            )
            : long.MaxValue;

    public static long NextChange(long expiresAt, TimerLoopConfig? loop, long now)
    {
        if (now < expiresAt)
            return expiresAt;
        if (loop is null)
            return long.MaxValue;

        var start = RoundStart(expiresAt, loop, now);
        return start + loop.Period > now ? start + loop.Period : start + loop.Period + loop.Cooldown;
    }

    /// <summary>How much longer a timer runs; 0 or less while it does not.</summary>
    public static long TicksLeft(TimerConfig? timer, long now)
    {
        if (timer is null || !Services.Game.User.Timers.TryGetValue(timer.Key.Required(), out var expiresAt))
            return 0;
        return TicksLeft(expiresAt, timer.LoopConfig(), now);
    }

    /// <summary>A looping timer starts its next round only once its end is past: at the very tick it ends, it has ended.</summary>
    public static long TicksLeft(long expiresAt, TimerLoopConfig? loop, long now) =>
        expiresAt < now && loop is not null ? RoundStart(expiresAt, loop, now) + loop.Period - now : expiresAt - now;

    private static long RoundStart(long expiresAt, TimerLoopConfig loop, long now)
    {
        long round = loop.Period + loop.Cooldown;
        return expiresAt + (now - expiresAt).DivOrZero(round) * round;
    }
}
