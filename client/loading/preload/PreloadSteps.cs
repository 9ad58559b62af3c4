namespace Veltrane.Client.Loading;

/// <summary>Makes the component that sends the analytics, and waits until it is ready.</summary>
public sealed class AppMetricaInit(SceneObject template) : WaitingLoader
{
    private AppMetricaCustom? _created;

    protected override bool IsReady => _created?.IsReady ?? true;

    public override void Start()
    {
        if (Stage.Find<AppMetricaCustom>() is null)
            _created = template.Instantiate().Require<AppMetricaCustom>();

        base.Start();
    }
}

/// <summary>Makes sure of the attribution tracker.</summary>
public sealed class AppsFlyerInitializer : InstantLoader
{
    protected override void Run() => _ = EventTracker.Instance;
}

/// <summary>Keeps the connection's small talk and the analytics out of the log that goes into support mails.</summary>
public sealed class LoggerInitLoader : InstantLoader
{
    protected override void Run()
    {
        foreach (var message in (string[])["Ping", "Accept"])
        {
            Platform.Log.AddLogFilter(new SubstringFilter($"CommandName: {message}"));
            Platform.Log.AddLogFilter(new SubstringFilter($"\"CommandName\": \"{message}\""));
        }

        Platform.Log.AddLogFilter(new ChannelFilter("AppMetrica"));
    }
}

/// <summary>Shows the permission screen for as long as the game may not read its files.</summary>
public sealed class AndroidPermissionRequesterLoader(SceneObject template, Transform parent) : LoaderBase
{
    private AndroidPermissionRequesterScreen? _screen;

    public override void Start()
    {
        _screen = template.Instantiate(parent).Require<AndroidPermissionRequesterScreen>();
        _screen.ValidateStoragePermission();
    }

    public override void Process()
    {
        if (_screen is not { IsValidated: true })
            return;

        _screen.SceneObject.Active = false;
        _screen.SceneObject.Destroy();
        IsComplete = true;
    }
}

/// <summary>Notes that the storage may be read.</summary>
public sealed class PermissionGrantedLoader : InstantLoader
{
    protected override void Run() => ConfigManagerHelper.PermissionsGranted = true;
}

/// <summary>Makes sure of the shipped files. They are a plain folder here, whose reader needs no setting up.</summary>
public sealed class BetterStreamingAssetsInit : InstantLoader
{
    protected override void Run()
    {
        if (!Directory.Exists(DataFolders.Packed))
            throw new DirectoryNotFoundException($"There are no shipped files in {DataFolders.Packed}");
    }
}
