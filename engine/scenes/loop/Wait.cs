namespace Veltrane.Engine.Scenes;

/// <summary>What a coroutine waits for: <c>yield return Wait.Seconds(2);</c></summary>
public readonly struct Wait
{
    private Wait(FramePoint resumesAt, Func<bool>? isOver = null, IEnumerable<Wait>? routine = null) =>
        (ResumesAt, IsOver, Routine) = (resumesAt, isOver, routine);

    /// <summary>Until after the updates of the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(FramePoint.EndOfFrame);

    public static Wait FixedStep => new(FramePoint.AfterFixedStep);

    internal FramePoint ResumesAt { get; }
    internal Func<bool>? IsOver { get; }
    internal IEnumerable<Wait>? Routine { get; }

    /// <summary>On the scaled clock.</summary>
    public static Wait Seconds(float seconds)
    {
        var due = Time.PreciseSeconds + seconds;
        return Until(() => Time.PreciseSeconds >= due);
    }

    public static Wait RealSeconds(float seconds)
    {
        var due = Time.Real.TotalSeconds + seconds;
        return Until(() => Time.Real.TotalSeconds >= due);
    }

    /// <summary>Asks once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(FramePoint.AfterUpdate, condition);

    public static Wait For(Coroutine other) => Until(() => !other.IsRunning);

    /// <summary>Runs another routine as part of this one; no frame is lost on the way in or out.</summary>
    public static Wait For(IEnumerable<Wait> routine) => new(FramePoint.AfterUpdate, routine: routine);
}

/// <summary>Where in a frame coroutines are resumed.</summary>
internal enum FramePoint
{
    AfterUpdate,
    AfterFixedStep,
    EndOfFrame,
}
