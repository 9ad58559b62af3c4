namespace Veltrane.Client.Scene;

/// <summary>Recognises two taps in one place, one soon after the other.</summary>
internal sealed class DoubleTap
{
    private const float MaxSeconds = 0.333f;
    private const float MaxPixels = 10;

    private (double Time, Vector2 Position)? _firstTap;

    /// <summary>Whether this frame ends the second tap. To be asked every frame.</summary>
    public bool Detect()
    {
        if (Input.Touches is not [{ Phase: TouchPhase.Ended } touch, ..])
            return false;
        var isSecond =
            _firstTap is var (time, position)
            && Time.RealSeconds - time <= MaxSeconds
            && Vector2.Distance(touch.Position, position) < MaxPixels;
        _firstTap = isSecond ? null : (Time.RealSeconds, touch.Position);
        return isSecond;
    }
}
