namespace Veltrane.Content.Synthesis;

/// <summary>Ways to shape a sound's loudness, colour and room.</summary>
public static class Effects
{
    /// <summary>No resonance: a filter's flattest response.</summary>
    private const float Flat = 0.707f;

    // In seconds, and sharing no multiple, so that their echoes never fall together.
    private static readonly float[] Walls = [0.0297f, 0.0371f, 0.0411f, 0.0437f, 0.0533f, 0.0619f];

    extension(Sound sound)
    {
        /// <summary>Strikes at once and dies away to nothing by the end; the sharper, the sooner.</summary>
        public Sound Decay(float sharpness = 4, float attack = 0.003f) =>
            sound.Map(
                (sample, time) =>
                    sample
                    * MathF.Min(1, time / attack)
                    * MathF.Exp(-sharpness * time / sound.Seconds)
                    * (1 - time / sound.Seconds)
            );

        /// <summary>Swells over the first seconds and sinks over the last.</summary>
        public Sound Fade(float rise, float fall) =>
            sound.Map(
                (sample, time) =>
                    sample
                    * Maths.SmoothStep(0, 1, MathF.Min((time + Maths.Tiny) / rise, (sound.Seconds - time) / fall))
            );

        /// <summary>Pulses: a motor, a growl, an alarm.</summary>
        public Sound Tremolo(float hertz, float depth = 0.5f) =>
            sound.Map((sample, time) => sample * (1 - depth * (0.5f - 0.5f * MathF.Cos(time * hertz * MathF.Tau))));

        /// <summary>Comes and goes without a pattern, about so many times a second.</summary>
        public Sound Gusts(float hertz, float depth = 0.8f, int seed = 0) =>
            sound.Map(
                (sample, time) =>
                    sample * (1 - depth * Maths.SmoothStep(0, 1, Maths.PerlinNoise(time * hertz, seed + 0.37f)))
            );

        /// <summary>Overdrives it, which makes it rough and dense.</summary>
        public Sound Drive(float amount) => sound.Map((sample, _) => MathF.Tanh(sample * amount));

        public Sound LowPass(Glide hertz, float resonance = Flat) =>
            Filter(sound, hertz, resonance, keep: Vector3.UnitX);

        public Sound BandPass(Glide hertz, float resonance = 1.5f) =>
            Filter(sound, hertz, resonance, keep: Vector3.UnitY / resonance);

        public Sound HighPass(Glide hertz, float resonance = Flat) =>
            Filter(sound, hertz, resonance, keep: Vector3.UnitZ);

        /// <summary>Repeats it ever more quietly, and grows by as long as that takes.</summary>
        public Sound Echo(float delay, float feedback = 0.35f) =>
            Feed(
                sound.Lasting(sound.Seconds + delay * MathF.Log(0.002f) / MathF.Log(feedback)),
                delay,
                feedback,
                dullness: 0.3f
            );

        /// <summary>Puts it in a room that rings for so long.</summary>
        public Sound Reverb(float seconds = 1, float wet = 0.25f)
        {
            var dry = sound.Lasting(sound.Seconds + seconds);
            var room = Sound.Mix(
                Walls.Select(wall => (wall, Feed(dry, wall, MathF.Pow(0.001f, wall / seconds), dullness: 0.4f)))
            );
            return dry + room * (wet * 2 / Walls.Length);
        }
    }

    // A state-variable filter, which stays stable while its frequency slides. It keeps a mix of low, middle and high.
    private static Sound Filter(Sound sound, Glide hertz, float resonance, Vector3 keep)
    {
        float bandState = 0,
            lowState = 0;
        return sound.Map(
            (sample, time) =>
            {
                var gain = MathF.Tan(MathF.PI * MathF.Min(hertz.At(time / sound.Seconds) / Sound.SampleRate, 0.48f));
                var high =
                    (sample - (1 / resonance + gain) * bandState - lowState) / (1 + gain / resonance + gain * gain);
                var band = gain * high + bandState;
                var low = gain * band + lowState;
                (bandState, lowState) = (band + gain * high, low + gain * band);
                return low * keep.X + band * keep.Y + high * keep.Z;
            }
        );
    }

    private static Sound Feed(Sound sound, float delay, float feedback, float dullness)
    {
        var (samples, lag, returning) = (sound.Samples.ToArray(), Sound.Count(delay), 0f);
        for (var i = lag; i < samples.Length; i++)
        {
            returning = returning * dullness + samples[i - lag] * (1 - dullness);
            samples[i] += returning * feedback;
        }

        return new(samples);
    }
}
