/*
 * Decides whether the expansion file can be read and keeps asking the player until it may be.
 * AndroidPermissionRequesterLoader calls ValidateStoragePermission once and then polls
 * IsValidated. If the file exists but reading fails, the request screen is shown, and its button
 * starts the system's dialog. The answer is left in a field, which Update picks up and acts on in
 * a later frame.
 */
namespace Veltrane.Client.Loading;

/// <summary>Asks for the storage permission, but only where an expansion file exists and cannot be read without it.</summary>
public sealed class AndroidPermissionRequesterScreen : Component
{
    private static readonly ILog Log = LogManager.GetLogger<AndroidPermissionRequesterScreen>();

    [Setting]
    internal SceneObject _requestScreen = null!;

    [Setting]
    internal Button _okButton = null!;

    // The system may answer on any thread.
    private volatile RequestPermissionResult _result;

    private enum RequestPermissionResult
    {
        /// <summary>
        /// Has to stay the first member: as the default value it is what the field holds before any
        /// answer, and Update does nothing on it.
        /// </summary>
        NotRequested,
        Granted,
        Denied,
        DeniedDontAsk,
    }

    /// <summary>Where an expansion file would be; a desktop installation has none.</summary>
    public static string MainObbPath => Path.Combine(DataFolders.Packed, "main.obb");

    public bool IsValidated { get; private set; }

    public void ValidateStoragePermission()
    {
        var path = MainObbPath;
        if (!File.Exists(path))
        {
            Log.Debug($"OBB file at path '{path}' does not exist");
            IsValidated = true;
            return;
        }

        // Existence alone does not prove access, so one byte is really read. A failure of any kind
        // leads to the permission check.
        try
        {
            Log.Debug($"Reading OBB file at path '{path}'");
            using var file = File.OpenRead(path);
            file.ReadByte();
            IsValidated = true;
        }
        catch (Exception failure)
        {
            Log.Error(failure, $"Error while reading OBB file at {path}");
            RequestPermission();
        }
    }

    public void ShowSystemPermissionRequest()
    {
        Log.Debug("Requesting storage permission");
        AndroidPermissionsManager.RequestStoragePermission(
            new(
                _ => Note(RequestPermissionResult.Granted, "Storage permission granted"),
                _ => Note(RequestPermissionResult.Denied, "Storage permission denied"),
                _ =>
                    Note(
                        RequestPermissionResult.DeniedDontAsk,
                        "Storage permission denied with request prohibition. Opening application settings"
                    )
            )
        );
    }

    protected override void OnCreate() => _okButton.Clicked += ShowSystemPermissionRequest;

    protected override void Update()
    {
        // Taking and clearing in one atomic step handles an answer once, and does not lose one
        // that arrives between a separate read and reset.
        var result = Interlocked.Exchange(ref _result, RequestPermissionResult.NotRequested);
        if (result == RequestPermissionResult.DeniedDontAsk)
            AndroidPermissionsManager.OpenPermissionSettings();
        else if (result == RequestPermissionResult.Denied)
            RequestPermission();
        else if (result == RequestPermissionResult.Granted)
            IsValidated = true;
    }

    private void RequestPermission()
    {
        // The permission has the last word here, not the failed read: if it is already granted,
        // validation succeeds and the screen is not activated.
        IsValidated = AndroidPermissionsManager.IsStoragePermissionGranted();
        if (IsValidated)
            return;

        Log.Debug("Storage permission not granted");
        _requestScreen.Active = true;
    }

    /// <summary>
    /// May run on a thread of the system's choosing, so it only logs and stores; scene objects and
    /// IsValidated are left to Update. Of two answers before one Update, the later wins.
    /// </summary>
    private void Note(RequestPermissionResult result, string message)
    {
        Log.Debug(message);
        _result = result;
    }
}
