namespace Veltrane.Engine.Animation;

/// <summary>Plays one clip on its tree, for things too simple to need an <see cref="Animator"/>.</summary>
public sealed class ClipPlayer : Animated
{
    [Setting]
    public AnimationClip? Clip { get; set; }

    [Setting]
    public bool PlaysOnEnable { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>How long the clip has played.</summary>
    public float Seconds { get; private set; }

    /// <summary>Starts the clip from its beginning, unless it is playing.</summary>
    public void Play()
    {
        if (!IsPlaying)
            (IsPlaying, Seconds) = (Clip is not null, 0);
    }

    /// <summary>Leaves the tree as it stands.</summary>
    public void Stop() => IsPlaying = false;

    public override void Advance(float seconds)
    {
        if (!IsPlaying || Clip is not { } clip)
            return;
        var (from, to) = (Seconds, Seconds += seconds);
        IsPlaying = clip.Loops || to <= clip.Length;
        Puppet.Sample(clip, clip.TimeAfter(to), 1);
        Puppet.EndLayer();
        Puppet.Apply();
        clip.SendEvents(from, to, this);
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
}
