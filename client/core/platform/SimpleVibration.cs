namespace Veltrane.Client.Core;

/// <summary>Lets a blow or a shot be felt, on a device that can vibrate.</summary>
public static class SimpleVibration
{
    public const int FullStrength = 255;

    public static bool HasVibro() => Vibration.IsSupported;

    public static bool HasAmplitudeControl() => Vibration.HasAmplitudeControl;

    public static void OneShot(long timeMS, int amplitude = FullStrength) => Vibration.Play(timeMS, amplitude);

    public static void Sequence(long[] timeMS, int[] amplitude) => Vibration.Play(timeMS, amplitude);

    public static void Cancel() => Vibration.Cancel();
}
