namespace Veltrane.Content.Synthesis;

/// <summary>
/// An immutable stretch of sound: made by <see cref="Waves"/>, shaped by <see cref="Effects"/>, mixed with <c>+</c>,
/// weighted with <c>*</c> and finished with <see cref="ToClip"/>. Times are in seconds.
/// </summary>
public sealed class Sound(float[] samples)
{
    public const int SampleRate = 32_000;

    /// <summary>The ends of an effect are faded over this long, or they would click.</summary>
    private const float Declick = 0.002f;

    public ReadOnlySpan<float> Samples => samples;
    public float Seconds => (float)samples.Length / SampleRate;
    public float Peak => samples.Length == 0 ? 0 : samples.Max(MathF.Abs);

    public static Sound operator +(Sound first, Sound second) => Mix((0, first), (0, second));

    public static Sound operator *(Sound sound, float gain) => sound.Map((sample, _) => sample * gain);

    /// <summary>Asks a function for the sample at each time in turn.</summary>
    public static Sound Generate(float seconds, Func<float, float> sampleAt)
    {
        var made = new float[Count(seconds)];
        for (var i = 0; i < made.Length; i++)
            made[i] = sampleAt((float)i / SampleRate);
        return new(made);
    }

    /// <summary>Lays sounds over each other, each from its own time.</summary>
    public static Sound Mix(params IEnumerable<(float At, Sound Sound)> parts)
    {
        var placed = parts.Select(part => (Start: Count(part.At), part.Sound)).ToList();
        var mixed = new float[placed.Select(part => part.Start + part.Sound.Samples.Length).DefaultIfEmpty().Max()];
        foreach (var (start, sound) in placed)
        {
            var added = sound.Samples;
            for (var i = 0; i < added.Length; i++)
                mixed[start + i] += added[i];
        }

        return new(mixed);
    }

    /// <summary>Replaces each sample, in turn, by what a function makes of it and of its time.</summary>
    public Sound Map(Func<float, float, float> change)
    {
        var changed = new float[samples.Length];
        for (var i = 0; i < changed.Length; i++)
            changed[i] = change(samples[i], (float)i / SampleRate);
        return new(changed);
    }

    /// <summary>The same sound after a silence.</summary>
    public Sound After(float seconds) => Mix((seconds, this));

    public Sound Repeat(int times, float every) => Mix(Enumerable.Range(0, times).Select(i => (i * every, this)));

    /// <summary>Cut off, or filled up with silence.</summary>
    public Sound Lasting(float seconds)
    {
        var resized = samples;
        Array.Resize(ref resized, Count(seconds));
        return new(resized);
    }

    /// <summary>A loop of music: what rings on past the end is heard at the start.</summary>
    public Sound Wrapped(float seconds)
    {
        var wrapped = new float[Count(seconds)];
        for (var i = 0; i < samples.Length; i++)
            wrapped[i % wrapped.Length] += samples[i];
        return new(wrapped);
    }

    /// <summary>A loop of wind or rain: the end fades into the start, which shortens it by the overlap.</summary>
    public Sound Seamless(float overlap = 1) =>
        Map((sample, time) => sample * MathF.Sqrt(Maths.Clamp01(MathF.Min(time, Seconds - time) / overlap)))
            .Wrapped(Seconds - overlap);

    /// <summary>An effect whose loudest sample is at a level, from 0 to 1.</summary>
    public AudioClip ToClip(float peak = 0.6f) => this.Fade(Declick, Declick).ToLoop(peak);

    /// <summary>Like <see cref="ToClip"/>, but the ends are left as they are, to meet.</summary>
    public AudioClip ToLoop(float peak = 0.4f) =>
        new([.. (this * (peak / MathF.Max(Peak, Maths.Tiny))).Samples], SampleRate);

    internal static int Count(float seconds) => Maths.RoundToInt(seconds * SampleRate);
}
