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
public sealed class AndroidPermissionCallback
{
    public AndroidPermissionCallback(
        Action<string>? onGranted,
        Action<string>? onDenied,
        Action<string>? onDeniedAndDontAskAgain = null
    )
    {
        OnPermissionGrantedAction += onGranted;
        OnPermissionDeniedAction += onDenied;
        OnPermissionDeniedAndDontAskAgainAction += onDeniedAndDontAskAgain;
    }

    public event Action<string>? OnPermissionGrantedAction;
    public event Action<string>? OnPermissionDeniedAction;
    public event Action<string>? OnPermissionDeniedAndDontAskAgainAction;

    public void OnPermissionGranted(string permissionName) => OnPermissionGrantedAction?.Invoke(permissionName);

    public void OnPermissionDenied(string permissionName) => OnPermissionDeniedAction?.Invoke(permissionName);

    public void OnPermissionDeniedAndDontAskAgain(string permissionName) =>
        (OnPermissionDeniedAndDontAskAgainAction ?? OnPermissionDeniedAction)?.Invoke(permissionName);

    internal void OnAnswer(string permissionName, PermissionAnswer answer)
    {
        switch (answer)
        {
            case PermissionAnswer.Granted:
                OnPermissionGranted(permissionName);
                break;
            case PermissionAnswer.Denied:
                OnPermissionDenied(permissionName);
                break;
            default:
                OnPermissionDeniedAndDontAskAgain(permissionName);
                break;
        }
    }
}
