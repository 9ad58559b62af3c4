namespace Veltrane.Engine.Device;

public enum PermissionAnswer
{
    Granted,
    Denied,
    DeniedForGood,
}

/// <summary>A desktop grants every permission. A test may have it answer as a reluctant player would.</summary>
public static class DevicePermissions
{
    static DevicePermissions() => FrameLoop.OnReset(() => Answer = PermissionAnswer.Granted);

    public static PermissionAnswer Answer { get; set; }

    public static bool IsGranted(string permission) => Answer == PermissionAnswer.Granted;

    /// <summary>The answer comes in the next frame.</summary>
    public static void Request(string permission, Action<PermissionAnswer> answered) =>
        MainThread.Post(() => answered(Answer));

    public static void OpenSettingsPage() => EngineLog.Info("This system has no settings page for the application.");
}
