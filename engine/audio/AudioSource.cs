namespace Veltrane.Engine.Audio;

/// <summary>Plays one clip, and any number of one-shots over it. Switching it off ends them all.</summary>
public sealed class AudioSource : Component
{
    /// <summary>How much quieter the far ear hears a sound that is straight to one side.</summary>
    private const float PanDepth = 0.6f;

    private Voice? _voice;

    /// <summary>Setting another clip stops the one that plays.</summary>
    [Setting]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                _voice?.Release();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    [Setting]
    public float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    /// <summary>The speed of playing: 2 is an octave higher and half as long.</summary>
    [Setting]
    public float Pitch { get; set; } = 1;

    [Setting]
    public bool Loops { get; set; }

    [Setting]
    public bool PlaysOnEnable { get; set; }

    /// <summary>Null plays past every mixer.</summary>
    [Setting]
    public AudioGroup? Output { get; set; }

    /// <summary>Whether it comes from where the object is; music and the interface do not.</summary>
    [Setting]
    public bool IsPositional { get; set; }

    /// <summary>Up to this distance a positional sound has its full volume.</summary>
    [Setting]
    public float MinDistance { get; set; } = 6;

    /// <summary>From this distance it is not heard.</summary>
    [Setting]
    public float MaxDistance { get; set; } = 45;

    /// <summary>Whether the clip or a one-shot is sounding.</summary>
    public bool IsPlaying => AudioOutput.IsPlaying(this);

    /// <summary>Plays the clip from its start. Without one, or while switched off, nothing happens.</summary>
    public void Play()
    {
        _voice?.Release();
        _voice = Start(Clip, 1, isOneShot: false);
    }

    /// <summary>Plays a clip over whatever is playing, following this source's volume, pitch and group.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1) =>
        Start(clip, MathF.Max(0, volumeScale), isOneShot: true);

    /// <summary>Ends the clip and the one-shots.</summary>
    public void Stop() => AudioOutput.Release(this);

    /// <summary>The factors for the left and the right ear.</summary>
    internal Vector2 Gains()
    {
        var gain = Volume * (Output?.Gain ?? 1);
        if (!IsPositional || AudioListener.Current is not { Transform: var ear })
            return new(gain);

        var offset = ear.InverseTransformDirection(Transform.Position - ear.Position);
        var distance = offset.Length();
        if (distance > MinDistance)
            gain *= MinDistance / distance * Maths.InverseLerp(MaxDistance, MinDistance, distance);

        // What is close by sounds in both ears, or the listener's own steps would jump from side to side.
        var pan = offset.X / MathF.Max(MathF.Max(distance, MinDistance), Maths.Tiny) * PanDepth;
        return gain * Vector2.Min(Vector2.One, new(1 - pan, 1 + pan));
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private Voice? Start(AudioClip? clip, float scale, bool isOneShot) =>
        IsActiveAndEnabled && clip.IsAlive() && clip.Samples.Length > 0
            ? AudioOutput.Start(new(this, clip, scale, isOneShot))
            : null;
}
