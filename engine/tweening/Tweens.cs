namespace Veltrane.Engine.Tweening;

/// <summary>Makes tweens of any value, advances them all once a frame, and finds them by their target.</summary>
public static class Tweens
{
    private static readonly List<Tween> Running = [];

    static Tweens()
    {
        FrameLoop.Add(FramePhase.Tweens, AdvanceAll);
        FrameLoop.OnReset(Running.Clear);
    }

    public static ValueTween<float> To(Func<float> get, Action<float> set, float end, float seconds) =>
        new(get, set, end, seconds, Maths.LerpUnclamped);

    public static ValueTween<int> To(Func<int> get, Action<int> set, int end, float seconds) =>
        new(get, set, end, seconds, static (from, to, t) => (int)Math.Round(double.Lerp(from, to, t)));

    public static ValueTween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        new(get, set, end, seconds, Vector2.Lerp);

    public static ValueTween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        new(get, set, end, seconds, Vector3.Lerp);

    public static ValueTween<Color> To(Func<Color> get, Action<Color> set, Color end, float seconds) =>
        new(get, set, end, seconds, Color.LerpUnclamped);

    /// <summary>Turns the short way round.</summary>
    public static ValueTween<Quaternion> To(
        Func<Quaternion> get,
        Action<Quaternion> set,
        Quaternion end,
        float seconds
    ) => new(get, set, end.Normalized, seconds, Quaternion.Slerp);

    /// <summary>Hands a number that runs between two values to a callback.</summary>
    public static ValueTween<float> Between(float from, float to, float seconds, Action<float> set) =>
        To(() => from, set, to, seconds);

    public static TweenSequence Sequence() => new();

    /// <summary>A tween that only takes time.</summary>
    public static Tween Interval(float seconds) => To(static () => 0f, static _ => { }, 0f, seconds);

    /// <summary>Calls back after a wait in real time.</summary>
    public static Tween DelayedCall(float seconds, Action callback) =>
        Interval(seconds).Unscaled().OnComplete(callback);

    /// <summary>Ends every tween whose target is exactly this object, steps of sequences included.</summary>
    public static void Kill(object? target, bool complete = false)
    {
        if (target is null)
            return;
        for (int i = 0, count = Running.Count; i < count; i++)
            if (Running[i].Sequence is null)
                KillIfOn(Running[i], target, complete);
    }

    /// <summary>Whether a tween that is not a step of a sequence is playing on a target.</summary>
    public static bool IsPlaying(object target)
    {
        foreach (var tween in Running)
            if (tween is { IsPlaying: true, Sequence: null } && tween.Target == target)
                return true;
        return false;
    }

    /// <summary>
    /// Whether a tween that ends by itself is still playing on a target that passes the test, or runs a step that is:
    /// whether such things are still on their way to where they come to rest. Endless tweens never rest, and are passed
    /// over.
    /// </summary>
    public static bool IsAnySettling(Func<object, bool> isTarget)
    {
        foreach (var tween in Running)
            if (
                tween is { IsPlaying: true, Sequence: null }
                && double.IsFinite(tween.TotalDuration)
                && tween.Moves(isTarget)
            )
                return true;
        return false;
    }

    internal static void Add(Tween tween) => Running.Add(tween);

    internal static void KillIfOn(Tween tween, object target, bool complete)
    {
        if (tween.Target == target)
            tween.Kill(complete);
        else
            (tween as TweenSequence)?.KillSteps(target, complete);
    }

    // A tween made by a callback waits for the next frame.
    private static void AdvanceAll()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
            if (Running[i].Sequence is null)
                Running[i].Advance();
        Running.RemoveAll(static tween => !tween.IsActive || tween.Sequence is not null);
    }
}
