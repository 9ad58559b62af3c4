/*
 * Counts the frames of each whole second of real time and tracks the last finished count. OnStart
 * sets the reference points, and Update both counts and sends, first after one configured delay
 * and then after another.
 */
namespace Veltrane.Client.Core;

/// <summary>Reports the frame rate inside a location to the statistics, now and then.</summary>
public sealed class FPSCounterAppmetric : Component
{
    private float _enterLocationAt;
    private long _enterLocationTickAt;
    private float _nextSendTimestamp;
    private int _currentFramerate = -1;
    /// <summary>
    /// Still -1 in a report that goes out before the clock has passed into a second whole second.
    /// </summary>
    private int _previousFramerate = -1;
    private int _second = -1;

    protected override void OnStart()
    {
        _enterLocationAt = Time.RealSeconds;
        _enterLocationTickAt = Services.Game.Ticks;
        _nextSendTimestamp = _enterLocationAt + Globals.Configs.ClientConstants.FpsLocationDelay;
    }

    protected override void Update()
    {
        var now = Time.RealSeconds;
        // Frames at 12.1, 12.5 and 12.9 count to 3; the frame at 13.0 moves that 3 to
        // _previousFramerate and starts again at 1, for itself.
        if ((int)now == _second)
            _currentFramerate++;
        else
            (_previousFramerate, _currentFramerate, _second) = (_currentFramerate, 1, (int)now);

        if (now <= _nextSendTimestamp)
            return;

        _nextSendTimestamp = now + Globals.Configs.ClientConstants.FpsRepeatDelay;
        Platform.Track(
            "LocationFrameRate",
            new()
            {
                ["TimeFromLocationEnter"] = Maths.RoundToInt(now - _enterLocationAt),
                ["TicksFromLocationEnter"] = (int)(Services.Game.Ticks - _enterLocationTickAt),
                ["FrameRate"] = _previousFramerate,
            }
        );
    }
}
