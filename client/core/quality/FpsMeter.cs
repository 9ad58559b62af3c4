namespace Veltrane.Client.Core;

/// <summary>Counts frames for whoever wants to know the frame rate.</summary>
public sealed class FpsMeter : AbstractService
{
    private readonly List<FpsMeasurement> _current = [];

    public static float Now => Time.RealSeconds;

    public override bool IsUpdatedDuringCutscene => true;

    public FpsMeasurement StartMeasuring(float duration)
    {
        _current.Add(new FpsMeasurement(Now, duration));
        App.IsTimingFrames = true;
        return _current[^1];
    }

    public override void UpdateService()
    {
        foreach (var measurement in _current)
            measurement.IncrementFrames();
        _current.RemoveAll(static measurement => measurement.Complete(Now));
        App.IsTimingFrames = _current.Count > 0;
    }
}

/// <summary>The frames of one stretch of real time.</summary>
public sealed class FpsMeasurement(float startTime, float duration)
{
    private int _frameCount;

    public bool IsCompleted { get; private set; }

    /// <summary>Frames over the nominal duration, however much longer the last frame took; 0 until completed.</summary>
    public float Fps => IsCompleted ? _frameCount / duration : 0;

    public void IncrementFrames() => _frameCount += IsCompleted ? 0 : 1;

    /// <summary>Ends the measurement when its time is up, and says whether this call ended it.</summary>
    public bool Complete(float now) => !IsCompleted && (IsCompleted = now - startTime > duration);
}
