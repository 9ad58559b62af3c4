namespace Veltrane.Engine.Animation;

/// <summary>A component that poses its tree once a frame, after the updates and before the late updates.</summary>
public abstract class Animated : Component
{
    private static readonly List<Animated> Running = [];

    static Animated() => FrameLoop.Add(FramePhase.Animation, AdvanceAll);

    private protected Animated() { }

    /// <summary>1 is the authored pace, and 0 pauses.</summary>
    [Setting]
    public float Speed
    {
        get;
        set => field = value > 0 ? value : 0;
    } = 1;

    private protected Puppet Puppet => field ??= new(Transform);

    /// <summary>Moves on by so many seconds at the authored pace, and writes the pose.</summary>
    public abstract void Advance(float seconds);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    private static void AdvanceAll()
    {
        using var all = Scratch<Animated>.Rent();
        all.Items.AddRange(Running);
        foreach (var animated in all.Items)
            if (animated.IsActiveAndEnabled)
                EngineLog.Guard(static animated => animated.Advance(Time.Delta * animated.Speed), animated);
    }
}
