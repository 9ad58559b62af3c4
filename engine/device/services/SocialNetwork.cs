namespace Veltrane.Engine.Device;

/// <summary>Stands in for a social network's service: it is ready one frame after it is asked to be, and talks to nobody.</summary>
public static class SocialNetwork
{
    static SocialNetwork() => FrameLoop.OnReset(() => (IsInitialized, Activations) = (false, 0));

    public static bool IsInitialized { get; private set; }

    public static int Activations { get; private set; }

    public static void Initialize(Action? done = null) =>
        MainThread.Post(() =>
        {
            IsInitialized = true;
            done?.Invoke();
        });

    /// <summary>Says that the player has opened, or come back to, the application.</summary>
    public static void Activate() => Activations++;
}
