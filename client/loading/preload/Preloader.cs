/*
 * OnCreate sets up the global services, then builds and starts a queue of preload steps. Update
 * drives that queue by one call a frame until it reports an error or completes. Success loads the
 * shell scene; failure is logged, tracked and shown in the dialog, if there is one, and the shell
 * is not loaded. Both endings drop the queue, so each can happen only once and later updates do
 * nothing.
 */
namespace Veltrane.Client.Loading;

/// <summary>The first scene: it unpacks and commits the shipped configuration, and then loads the shell.</summary>
[CallbackOrder(Create = -100)]
public sealed class Preloader : Component
{
    public const string SceneName = "PreloadScene";
    public const string ShellSceneName = "Start";

    private const string Context = "preload";

    private static readonly ILog Log = LogManager.GetLogger<Preloader>();

    [Setting]
    internal Transform _canvas = null!;

    [Setting]
    internal SceneObject _permissionRequesterPrefab = null!;

    [Setting]
    internal SceneObject _appMetricaCustomPrefab = null!;

    [Setting]
    internal SceneObject? _errorDialog;

    // All that is known of the configuration until its archive has been unpacked.
    [Setting]
    internal string _credentialsJson = null!;

    [Setting]
    internal string _localizationTableJson = null!;

    private LoadingQueue? _loader;

    public void SendReport() => BugReportUtils.SendReport(userId: null, allLogs: null);

    protected override void OnCreate()
    {
        Platform.Instance = new TamberPlatform(StorageHelper.GetPersistentAssetsStorage());
        EmbeddedConfigManager.Initialize(new(_credentialsJson, _localizationTableJson));
        StatisticsSink.Current = new AppMetricaBasicStatistics();
        // The order counts, as the queue starts a step only after the one before is complete:
        // PermissionGrantedLoader sets its flag only once the permission screen has validated. A
        // step that throws, such as BetterStreamingAssetsInit without its folder, becomes the
        // queue's Error and ends up in Fail.
        _loader =
        [
            new AppMetricaInit(_appMetricaCustomPrefab),
            new AppsFlyerInitializer(),
            new LoggerInitLoader(),
            new AndroidPermissionRequesterLoader(_permissionRequesterPrefab, _canvas),
            new PermissionGrantedLoader(),
            new BetterStreamingAssetsInit(),
            new EmbeddedConfigsUnpacker(),
            new ConfigurationCommitter(),
        ];
        // Must precede Start, which hands this object on to the first step as it starts it.
        _loader.Analytics = LoaderAnalytics.ForRun(Context);
        Log.Debug("Preloading started");
        _loader.Start();
    }

    protected override void Update()
    {
        // Checked before anything else, so an error already raised by Start in OnCreate is
        // reported in the first update.
        if (_loader is { Error: { } error })
            Fail(_loader, error);
        else if (_loader is { IsComplete: true })
            LoadShell();
        else
            _loader?.Process();
    }

    private void LoadShell()
    {
        Log.Debug("Preloading completed");
        StatisticsSink.Current = new AppMetricaStatistics();
        // Without this the next Update would find the queue still complete and load the scene
        // again.
        _loader = null;
        Stage.Load(ShellSceneName);
        Log.Debug($"Started loading scene {ShellSceneName}");
    }

    private void Fail(LoadingQueue loader, ILoaderError error)
    {
        Log.Error($"Preloading failed: {BugReportUtils.GetErrorStackAsString(error)}");
        Platform.Track(
            "LoaderStepError",
            new()
            {
                ["Name"] = loader.Name,
                ["Context"] = Context,
                ["Error"] = error.ErrorString,
                ["Progress"] = loader.Percent,
                ["DurationMs"] = -1,
            }
        );
        _loader = null;
        _errorDialog?.Active = true;
    }
}
