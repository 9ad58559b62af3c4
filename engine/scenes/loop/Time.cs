namespace Veltrane.Engine.Scenes;

/// <summary>The frame's clocks, in seconds. All of them follow <see cref="Clock"/>, which a host may drive by hand.</summary>
public static class Time
{
    /// <summary>The most that one frame counts for on the scaled clock, so that a long load does not swallow blends.</summary>
    public const float MaxDelta = 1f / 3;

    /// <summary>The length of a fixed step.</summary>
    public const float FixedDelta = (float)FixedStep;

    private const double FixedStep = 0.02;

    private static long _startedAt = TimeProvider.System.GetTimestamp();
    private static long _fixedSteps;
    private static double _unscaledSeconds;
    private static float _delta;
    private static bool _inFixedStep;

    /// <summary>The source of wall-clock time, stopwatches and sleeps for everything that runs on the engine.</summary>
    public static TimeProvider Clock { get; private set; } = TimeProvider.System;

    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => DateTime.SpecifyKind(Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    /// <summary>1 during the first frame.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>How fast the scaled clock runs; 0 stops it, and the fixed steps with it.</summary>
    public static float Scale
    {
        get;
        set => field = MathF.Max(0, value);
    } = 1;

    /// <summary>The scaled length of this frame, or of the step while in a fixed step.</summary>
    public static float Delta => _inFixedStep ? FixedDelta : _delta;

    public static float UnscaledDelta { get; private set; }

    /// <summary>The scaled time at the start of this frame.</summary>
    public static float Seconds => (float)PreciseSeconds;

    /// <summary>The real time at the start of this frame.</summary>
    public static float UnscaledSeconds => (float)_unscaledSeconds;

    /// <summary>The scaled time of the latest fixed step.</summary>
    public static float FixedSeconds => (float)(_fixedSteps * FixedStep);

    /// <summary>The real time since start-up, which moves on within a frame.</summary>
    public static float RealSeconds => (float)Real.TotalSeconds;

    /// <summary><see cref="RealSeconds"/> without the coarseness that a float has after some hours.</summary>
    public static TimeSpan Real => Clock.GetElapsedTime(_startedAt);

    internal static double PreciseSeconds { get; private set; }

    internal static void BeginFrame()
    {
        var now = Real.TotalSeconds;
        var elapsed = now - _unscaledSeconds;
        var scaled = Math.Min(elapsed, MaxDelta) * Scale;
        (_unscaledSeconds, UnscaledDelta, _delta) = (now, (float)elapsed, (float)scaled);
        PreciseSeconds += scaled;
        FrameCount++;
    }

    /// <summary>Enters the next fixed step, or leaves the last when the scaled clock has been caught up with.</summary>
    internal static bool NextFixedStep()
    {
        _inFixedStep = (_fixedSteps + 1) * FixedStep <= PreciseSeconds + 1e-9;
        if (_inFixedStep)
            _fixedSteps++;
        return _inFixedStep;
    }

    internal static void Reset(TimeProvider clock)
    {
        (Clock, _startedAt, Scale) = (clock, clock.GetTimestamp(), 1);
        (FrameCount, _fixedSteps, _unscaledSeconds, PreciseSeconds, _delta, UnscaledDelta) = (0, 0, 0, 0, 0, 0);
    }
}
