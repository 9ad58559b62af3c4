namespace Veltrane.Client.Core;

/// <summary>Notices that the last launch ended without ever having left the foreground.</summary>
/// <remarks>Created first in its scene: the services ask it when they are initialised.</remarks>
[CallbackOrder(Create = -100)]
public sealed class CrashDetector : DroskSingleton<CrashDetector>
{
    private static readonly ILog Log = LogManager.GetLogger<CrashDetector>();

    public bool IsCrashedLastTime { get; private set; }

    protected override void OnRegistered() => OnPause(App.IsPaused);

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            IsCrashedLastTime = false;
        }
        else if (PlayerSettingsManager.IsForeground)
        {
            IsCrashedLastTime = true;
            Log.Error("Crash detected during previous game launch");
        }
        PlayerSettingsManager.IsForeground = !paused;
    }

    protected override void OnLowMemory() => Log.Error("Low memory warning received");
}
