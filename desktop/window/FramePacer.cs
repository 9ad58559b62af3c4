namespace Veltrane.Desktop;

/// <summary>Holds frames to the target rate.</summary>
/// <remarks>
/// The game ticks once a full tick's time has passed since the last tick, and never makes one up. A frame that came a
/// hair early would put the tick off by a whole frame, so frames run a little long, and a late one is not made up for.
/// </remarks>
public sealed class FramePacer(TimeProvider clock)
{
    private const double Margin = 1.01;

    // A sleep may overshoot by about this much, so the end of a wait is spent awake.
    private static readonly TimeSpan SleepError = TimeSpan.FromMilliseconds(1.5);

    private long _frameStart = clock.GetTimestamp();

    /// <summary>Returns when the next frame is due: at once while loading or without a target rate.</summary>
    public void WaitForNextFrame()
    {
        var period =
            App.IsLoading || App.TargetFrameRate <= 0
                ? TimeSpan.Zero
                : TimeSpan.FromSeconds(Margin / App.TargetFrameRate);
        while (period - clock.GetElapsedTime(_frameStart) is { Ticks: > 0 } left)
        {
            if (left > SleepError)
                Thread.Sleep(1);
            else
                Thread.SpinWait(20);
        }
        _frameStart = clock.GetTimestamp();
    }
}
