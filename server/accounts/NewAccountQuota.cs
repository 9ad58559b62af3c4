namespace Veltrane.Server;

/// <summary>Bounds how fast accounts are made: a few at once, then one every few seconds.</summary>
/// <remarks>A device makes one account in its life; a loop that makes thousands only fills the disk.</remarks>
internal sealed class NewAccountQuota(TimeProvider clock)
{
    public const int AtOnce = 10;
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(6);

    private readonly long _start = clock.GetTimestamp();

    /// <summary>How far the quota lags behind the clock, in the time of the accounts that it still allows.</summary>
    private TimeSpan _used = -AtOnce * Interval;

    /// <summary>Takes one account from the quota; returns how long to wait when none is left.</summary>
    public TimeSpan? TryTake()
    {
        var now = clock.GetElapsedTime(_start);
        var used = _used < now - AtOnce * Interval ? now - AtOnce * Interval : _used;
        if (used + Interval > now)
            return used + Interval - now;

        _used = used + Interval;
        return null;
    }
}
