namespace Veltrane.Engine.Scenes;

/// <summary>A clock that moves only when told to; its timers fire on the thread that moves it.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private readonly List<Alarm> _alarms = [];
    private long _ticks;
    private long _wallOffset;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    public override DateTimeOffset GetUtcNow() =>
        start.ToUniversalTime().AddTicks(GetTimestamp() + Interlocked.Read(ref _wallOffset));

    /// <summary>Moves the date and time, as a player may set a device's, and leaves stopwatches and timers be.</summary>
    public void ShiftWallClock(TimeSpan by) => Interlocked.Add(ref _wallOffset, by.Ticks);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var alarm = new Alarm(this, () => callback(state));
        alarm.Change(dueTime, period);
        return alarm;
    }

    public void Advance(TimeSpan time)
    {
        Interlocked.Add(ref _ticks, time.Ticks);
        while (TakeDueAlarm() is { } alarm)
            alarm.Ring();
    }

    private Alarm? TakeDueAlarm()
    {
        lock (_alarms)
        {
            // A plain loop: this runs every frame, and an alarm that some other work left pending must cost it nothing.
            Alarm? first = null;
            foreach (var alarm in _alarms)
                if (first is null || alarm.Due < first.Due)
                    first = alarm;
            if (first is null || first.Due > GetTimestamp())
                return null;
            first.Due += first.Period;
            if (first.Period <= 0)
                _alarms.Remove(first);
            return first;
        }
    }

    private sealed class Alarm(ManualClock clock, Action ring) : ITimer
    {
        public Action Ring => ring;
        public long Due { get; set; }
        public long Period { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock._alarms)
            {
                clock._alarms.Remove(this);
                (Due, Period) = (clock.GetTimestamp() + dueTime.Ticks, period.Ticks);
                if (dueTime != Timeout.InfiniteTimeSpan)
                    clock._alarms.Add(this);
            }
            return true;
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, TimeSpan.Zero);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
