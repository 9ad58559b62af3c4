namespace Veltrane.Engine.Audio;

/// <summary>Mixes all that is playing into frames of a left and a right sample.</summary>
/// <remarks>A sound device pulls the mix at its own pace; without one, sounds run on with the unscaled clock.</remarks>
public static class AudioOutput
{
    public const int SampleRate = 44_100;

    /// <summary>When one more starts, the quietest that does not loop gives way.</summary>
    public const int MaxVoices = 32;

    /// <summary>Above this the mix is bent towards 1, instead of being cut off there.</summary>
    private const float Knee = 0.8f;

    private static readonly Lock Gate = new();
    private static readonly List<Voice> Voices = [];
    private static double _framesOwed;

    static AudioOutput()
    {
        FrameLoop.Add(FramePhase.Audio, Step);
        FrameLoop.OnReset(Forget);
    }

    /// <summary>A source has begun a clip.</summary>
    public static event Action<AudioClip>? Started;

    /// <summary>Set by a sound device for as long as it calls <see cref="Mix"/>.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>While there is no device, a list given here receives the mix of every frame.</summary>
    public static List<Vector2>? Recording { get; set; }

    /// <summary>Writes the next frames of the mix; silence while the application is paused. For any thread.</summary>
    public static void Mix(Span<Vector2> frames)
    {
        frames.Clear();
        if (App.IsPaused)
            return;
        lock (Gate)
        {
            foreach (var voice in Voices)
                voice.AddTo(frames);
        }

        foreach (ref var frame in frames)
            frame = new(Limit(frame.X), Limit(frame.Y));
    }

    internal static Voice Start(Voice voice)
    {
        lock (Gate)
            Voices.Add(voice);
        EngineLog.Raise(Started, voice.Clip);
        return voice;
    }

    // Only the main thread changes the list, so it may read it without the lock.
    internal static bool IsPlaying(AudioSource source)
    {
        foreach (var voice in Voices)
            if (voice.Source == source && voice.IsPlaying)
                return true;
        return false;
    }

    internal static void Release(AudioSource source)
    {
        foreach (var voice in Voices)
            if (voice.Source == source)
                voice.Release();
    }

    private static float Limit(float sample) =>
        MathF.Abs(sample) <= Knee
            ? sample
            : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)), sample);

    private static void Step()
    {
        lock (Gate)
        {
            Voices.RemoveAll(static voice => voice.IsOver);
            var playing = 0;
            foreach (var voice in Voices)
            {
                voice.Steer();
                playing += voice.IsReleased ? 0 : 1;
            }

            for (; playing > MaxVoices; playing--)
                LeastMissed()?.Release();
        }

        if (!HasDevice)
            RunWithoutDevice();
    }

    private static Voice? LeastMissed()
    {
        Voice? least = null;
        foreach (var voice in Voices)
            if (
                !voice.IsReleased
                && (least is null || (voice.Loops, voice.Loudness).CompareTo((least.Loops, least.Loudness)) < 0)
            )
                least = voice;
        return least;
    }

    private static void RunWithoutDevice()
    {
        _framesOwed += Math.Min(Time.UnscaledDelta, TimeSpan.SecondsPerHour) * SampleRate;
        var count = (int)_framesOwed;
        _framesOwed -= count;
        if (Recording is null)
        {
            foreach (var voice in Voices)
                voice.Skip(count);
            return;
        }

        var frames = new Vector2[count];
        Mix(frames);
        Recording.AddRange(frames);
    }

    private static void Forget()
    {
        lock (Gate)
            Voices.Clear();
        (Started, Recording, _framesOwed) = (null, null, 0);
    }
}
