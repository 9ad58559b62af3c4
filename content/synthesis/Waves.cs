namespace Veltrane.Content.Synthesis;

/// <summary>The tones, noises and instruments that sounds start from, meant for <c>using static</c>.</summary>
public static class Waves
{
    public static Sound Sine(Glide hertz, float seconds) =>
        Oscillate(hertz, seconds, (phase, _) => MathF.Sin(phase * MathF.Tau));

    public static Sound Triangle(Glide hertz, float seconds) =>
        Oscillate(hertz, seconds, (phase, _) => 4 * MathF.Abs((phase + 0.75f) % 1 - 0.5f) - 1);

    public static Sound Saw(Glide hertz, float seconds) => Oscillate(hertz, seconds, Ramp);

    public static Sound Square(Glide hertz, float seconds) =>
        Oscillate(hertz, seconds, (phase, step) => Ramp(phase, step) - Ramp((phase + 0.5f) % 1, step));

    /// <summary>A hiss of all frequencies; the same for the same seed.</summary>
    public static Sound Noise(float seconds, int seed = 0)
    {
        var random = new Random(seed);
        return Sound.Generate(seconds, _ => random.NextSingle() * 2 - 1);
    }

    /// <summary>Scattered clicks, to be filtered into rain, fire, gravel or splinters.</summary>
    public static Sound Crackle(float seconds, float perSecond, int seed = 0)
    {
        var random = new Random(seed);
        return Sound.Generate(
            seconds,
            _ => random.NextSingle() < perSecond / Sound.SampleRate ? random.NextSingle() * 8 - 4 : 0
        );
    }

    /// <summary>A dull blow: a footfall, a drum, the body of a shot.</summary>
    public static Sound Thump(float hertz, float seconds) => Sine((hertz * 1.6f, hertz * 0.5f), seconds).Decay();

    /// <summary>Air rushing past, from one frequency to another.</summary>
    public static Sound Whoosh(Glide hertz, float seconds, int seed = 0) =>
        Noise(seconds, seed).BandPass(hertz, resonance: 2).Fade(seconds * 0.4f, seconds * 0.6f) * 3;

    /// <summary>Struck metal, whose overtones are out of tune with it.</summary>
    public static Sound Clang(float hertz, float seconds) =>
        Struck(hertz, seconds, (1, 0.5f), (2.76f, 0.3f), (5.4f, 0.15f), (8.93f, 0.08f));

    public static Sound Bell(float hertz, float seconds) =>
        Struck(hertz, seconds, (1, 0.7f), (2, 0.2f), (3, 0.08f), (4.2f, 0.04f));

    public static Sound Pluck(float hertz, float seconds) => Saw(hertz, seconds).LowPass((hertz * 7, hertz)).Decay();

    /// <summary>Soft strings: two voices slightly apart, slow to come and to go.</summary>
    public static Sound Pad(float hertz, float seconds) =>
        (Saw(hertz * 0.997f, seconds) + Saw(hertz * 1.003f, seconds))
            .LowPass(hertz * 2.5f)
            .Fade(seconds * 0.35f, seconds * 0.45f) * 0.4f;

    // The higher an overtone, the sooner it dies.
    private static Sound Struck(float hertz, float seconds, params (float Ratio, float Level)[] overtones) =>
        Sound.Mix(
            overtones
                .Where(overtone => hertz * overtone.Ratio < Sound.SampleRate / 2f)
                .Select(overtone =>
                    (0f, Sine(hertz * overtone.Ratio, seconds / MathF.Sqrt(overtone.Ratio)).Decay() * overtone.Level)
                )
        );

    private static Sound Oscillate(Glide hertz, float seconds, Func<float, float, float> shape)
    {
        var phase = 0f;
        return Sound.Generate(
            seconds,
            time =>
            {
                var step = hertz.At(time / seconds) / Sound.SampleRate;
                var sample = shape(phase, step);
                phase = (phase + step) % 1;
                return sample;
            }
        );
    }

    // The drop is rounded over a sample on either side; a sharp one would whistle at false pitches.
    private static float Ramp(float phase, float step)
    {
        var (after, before) = (MathF.Max(0, 1 - phase / step), MathF.Max(0, 1 - (1 - phase) / step));
        return 2 * phase - 1 + after * after - before * before;
    }
}
