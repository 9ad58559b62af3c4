namespace Veltrane.Engine.Device;

/// <summary>A desktop has no motor: it says so, and only announces what it was asked for.</summary>
public static class Vibration
{
    static Vibration() => FrameLoop.OnReset(() => Requested = null);

    /// <summary>Durations in milliseconds with a strength of 0 to 255 for each; both empty for a cancellation.</summary>
    public static event Action<long[], int[]>? Requested;

    public static bool IsSupported => false;

    public static bool HasAmplitudeControl => false;

    public static void Play(long milliseconds, int amplitude) => Requested?.Invoke([milliseconds], [amplitude]);

    public static void Play(long[] milliseconds, int[] amplitudes) => Requested?.Invoke(milliseconds, amplitudes);

    public static void Cancel() => Requested?.Invoke([], []);
}
