namespace Veltrane.Desktop;

/// <summary>Says which frames are drawn and shown: all of them, but behind the loading screen only a few a second.</summary>
/// <remarks>
/// Loading spends a frame on each of its steps and on each view that it makes, and a picture drawn in software costs
/// more than all the rest of such a frame. The loading screen shows little but a bar that moves, which a few pictures a
/// second follow well, and so it is shown at once when loading begins and then no more often than that. A frame rate
/// that the game measures is that of frames drawn, and so while it does every frame is.
/// </remarks>
public sealed class PictureSchedule(TimeProvider clock)
{
    public static readonly TimeSpan LoadingInterval = TimeSpan.FromSeconds(0.1);

    private long _lastPicture;
    private bool _hasPicture;
    private bool _wasLoading;

    /// <summary>Whether this frame is to be drawn; if so, it counts as drawn now.</summary>
    public bool IsDue()
    {
        var isDue =
            !App.IsLoading
            || App.IsTimingFrames
            || !_wasLoading
            || !_hasPicture
            || clock.GetElapsedTime(_lastPicture) >= LoadingInterval;
        _wasLoading = App.IsLoading;
        if (isDue)
            (_lastPicture, _hasPicture) = (clock.GetTimestamp(), true);
        return isDue;
    }
}
