namespace Veltrane.Client.Core;

/// <summary>The client's hold on the configuration, which it shares with the model.</summary>
public sealed class Globals
{
    private static Globals? _instance;

    // Made again after an engine reset, like the configuration that it publishes: one kept from before would read a
    // configuration that the reset has dropped, and never publish the embedded one again.
    static Globals() => FrameLoop.OnReset(() => _instance = null);

    private Globals()
    {
        if (InitializationInProgress)
            throw new InvalidOperationException("Multiple initialization of Globals is not allowed");

        InitializationInProgress = true;
        try
        {
            Publish(languageId: null);
        }
        finally
        {
            InitializationInProgress = false;
        }
    }

    public static Globals Instance => _instance ??= new();

    public static bool InitializationInProgress { get; private set; }

    /// <summary>The committed tables.</summary>
    public static IConfigManager Configs => Model.Globals.Instance.ConfigManager ?? Instance.ConfigManager;

    public ILocalizationmanager LocalizationManager { get; } = new LocalizationManager(DeviceLanguage);

    public IConfigManager ConfigManager
    {
        get => Model.Globals.Configs;
        set => Model.Globals.Instance.SetConfigManager(value);
    }

    // The language table knows a device's language by its English name.
    private static string DeviceLanguage => DeviceLanguageNames.FromCode(DeviceInfo.Language);

    /// <summary>Renews the copy of the shipped location documents, unless this version has made it.</summary>
    public static void CopyConfigDirectories()
    {
        var folder = ConfigConstants.LocationsWorkFolder;
        if (PlayerSettingsManager.ApplicationVersion == DeviceInfo.AppVersion && Directory.Exists(folder))
            return;

        DirectoryExtention.DeleteFullDirectory(folder);
        Directory.CreateDirectory(folder);
        DirectoryExtention.CopyFilesFromStreamingAssetFolder("Locations", folder);
    }

    /// <summary>Makes the files that have been unpacked the configuration of the game, in the player's language.</summary>
    public void Commit()
    {
        CopyConfigDirectories();
        Publish(PlayerSettingsManager.SelectedLocalizationId);
        ToolConfigExtensions.InvalidateCache();
    }

    private void Publish(string? languageId)
    {
        var manager = ConfigManager = ConfigManagerHelper.GetActualConfigManager(LocalizationManager);
        LocalizationManager.ChangeLanguage(manager, languageId);
        IConfig.ConfigManagerInstance = manager;
    }
}
