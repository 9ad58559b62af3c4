namespace Veltrane.Client.Core;

/// <summary>Asks the device for permissions that the player must grant while the game runs.</summary>
public static class AndroidPermissionsManager
{
    public const string StoragePermission = "android.permission.READ_EXTERNAL_STORAGE";

    public static bool IsPermissionGranted(string permissionName) => DevicePermissions.IsGranted(permissionName);

    public static bool IsStoragePermissionGranted() => IsPermissionGranted(StoragePermission);

    public static void RequestPermission(string permissionName, AndroidPermissionCallback callback) =>
        DevicePermissions.Request(permissionName, answer => callback.OnAnswer(permissionName, answer));

    public static void RequestPermission(string[] permissionNames, AndroidPermissionCallback callback) =>
        Array.ForEach(permissionNames, name => RequestPermission(name, callback));

    public static void RequestStoragePermission(AndroidPermissionCallback callback) =>
        RequestPermission(StoragePermission, callback);

    /// <summary>Opens the page on which a permission that was refused for good can still be granted.</summary>
    public static void OpenPermissionSettings() => DevicePermissions.OpenSettingsPage();
}

/// <summary>What to do about each answer. A refusal for good counts as a plain one unless it has an action of its own.</summary>
public sealed class AndroidPermissionCallback(
    Action<string>? onGranted,
    Action<string>? onDenied,
    Action<string>? onDeniedAndDontAskAgain = null
)
{
    internal void OnAnswer(string permissionName, PermissionAnswer answer) =>
        (
            answer switch
            {
                PermissionAnswer.Granted => onGranted,
                PermissionAnswer.Denied => onDenied,
                _ => onDeniedAndDontAskAgain ?? onDenied,
            }
        )?.Invoke(permissionName);
}
