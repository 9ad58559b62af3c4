namespace Veltrane.Engine.Animation;

/// <summary>Plays a <see cref="Animation.Timeline"/> on its tree. A <see cref="Animated.Speed"/> of 0 pauses it.</summary>
public sealed class TimelineDirector : Animated
{
    private int _nextEvent;

    [Setting]
    public Timeline? Timeline { get; set; }

    [Setting]
    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>Whether a timeline is under way, paused or not.</summary>
    public bool IsValid { get; private set; }

    public float Seconds { get; private set; }

    /// <summary>Starts from the beginning.</summary>
    public void Play() => (IsValid, Seconds, _nextEvent) = (Timeline is not null, 0, 0);

    /// <summary>Leaves the tree as it stands.</summary>
    public void Stop() => IsValid = false;

    public override void Advance(float seconds)
    {
        if (!IsValid || Timeline is not { } timeline)
            return;

        // Event by event, so that one which pauses holds the scene at its own moment and keeps back the later ones.
        var end = MathF.Min(Seconds + seconds, timeline.Length);
        while (
            Speed > 0
            && _nextEvent < timeline.Events.Length
            && MathF.Min(timeline.Events[_nextEvent].Time, timeline.Length) is var time
            && time <= end
        )
        {
            Seconds = time;
            timeline.Events[_nextEvent++].Send(this);
            if (!IsValid)
                return;
        }

        if (Speed > 0)
            (Seconds, IsValid) = (end, end < timeline.Length);
        Show(timeline);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
    }

    private void Show(Timeline timeline)
    {
        foreach (var cue in timeline.Clips)
        {
            if (cue.WeightAt(Seconds) is not (> 0 and var weight))
                continue;
            Puppet.Sample(cue.Clip, cue.Clip.TimeAfter(Seconds - cue.Start), weight, under: cue.Node);
            Puppet.EndLayer();
        }

        Puppet.Apply();
        foreach (var cue in timeline.Shows)
        {
            var isOn = false;
            foreach (var other in timeline.Shows)
                isOn |= other.Node == cue.Node && Seconds >= other.Start && Seconds < other.End;
            Puppet.Find(cue.Node)?.SceneObject.Active = isOn;
        }
    }
}
