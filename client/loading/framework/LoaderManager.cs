namespace Veltrane.Client.Loading;

/// <summary>Runs one loader at a time, behind the loading screen if asked; a newer run interrupts the current one.</summary>
/// <remarks>Runs are started through <see cref="LoaderTools"/>.</remarks>
public sealed class LoaderManager : DroskSingleton<LoaderManager>
{
    private static readonly ILog Log = LogManager.GetLogger<LoaderManager>();

    private readonly Stack<ILoader> _interrupted = new();
    private bool _showCompanyLogo = true;
    private AbstractUserInterfaceElement? _screenToClose;

    // These two belong to the latest run: one that resumes reports with those of the run that interrupted it.
    private TimeSpan _startedAt;
    private ILoaderAnalytics? _analytics;

    public static bool IsLoading => HasInstance && Instance.CurrentLoaderStep is { IsFinished: false };

    public ILoader? CurrentLoaderStep { get; private set; }

    private long ElapsedMilliseconds => (long)(Time.Real - _startedAt).TotalMilliseconds;

    /// <summary>The fields with which a whole run is reported.</summary>
    internal static Dictionary<string, object?> Describe(ILoader loader, long elapsedMilliseconds) =>
        new()
        {
            ["Name"] = loader.Name,
            ["Progress"] = loader.Percent,
            ["DurationMs"] = elapsedMilliseconds,
        };

    /// <param name="reset">Drop whatever is running or interrupted, instead of returning to it afterwards.</param>
    public void StartLoading(ILoader loader, LoaderToolsOptions options, ILoaderAnalytics? analytics, bool reset)
    {
        _analytics = analytics;
        Services.UserSettingsStorage.Save();
        if (reset)
            _interrupted.Clear();

        if (CurrentLoaderStep is { IsFinished: false } running)
        {
            Log.Trace($"Starting loading {loader.Name} while {running.Name} not finished");
            if (!reset)
                _interrupted.Push(running);
        }

        _startedAt = Time.Real;
        if (options.WithGUI)
            ShowScreen(loader, options);

        CurrentLoaderStep = loader;
        loader.Start();
        Log.Debug($"Start Loader {loader.Name}");
    }

    protected override void Update()
    {
        MainThreadQueue.RunPending();
        CurrentLoaderStep?.Process();

        // Read again: a step may have started a run of its own.
        if (CurrentLoaderStep is { Error: { } error } failed)
            Fail(failed, error);
        else if (CurrentLoaderStep is { IsComplete: true } completed)
            Complete(completed);

        // Nothing moves while the player reads the privacy notice, so there the frame rate stays capped.
        App.IsLoading =
            IsLoading
            && InterfaceController.Instance.CurrentScreen is UIScreenLoader
            && PlayerSettingsManager.IsClientPrivacyPolicyAcceptedVersion
            && !InterfaceController.AnyPanelOpened();
    }

    private void ShowScreen(ILoader loader, LoaderToolsOptions options)
    {
        InterfaceController.CloseElements(UIElementType.Window, UIElementType.Panel, UIElementType.Hud);
        // The hints and toasts of the game go with it: the loading screen covers the whole window, and they lay over it.
        InterfaceController.Instance.HideNotices();
        InterfaceController.OpenScreen(new LoaderScreenSetup(loader, _showCompanyLogo, options.MakeScreenShot));
        _showCompanyLogo = false;
        _screenToClose = options.ClosesScreen ? InterfaceController.Instance.CurrentScreen : null;
    }

    private void Complete(ILoader loader)
    {
        _analytics?.TrackLoaderCompletion(Describe(loader, ElapsedMilliseconds));
        Log.Info($"Done Loader {loader.Name}");
        loader.Release();
        CurrentLoaderStep = _interrupted.TryPop(out var resumed) ? resumed : null;
        if (
            CurrentLoaderStep is null
            && _screenToClose.IsAlive()
            && _screenToClose == InterfaceController.Instance.CurrentScreen
        )
            InterfaceController.Close(_screenToClose);
    }

    /// <summary>The interrupted runs stay where they are: the error window's retry drops them.</summary>
    /// <remarks>A scene load that failed leaves long collections put off until a later one completes.</remarks>
    private void Fail(ILoader loader, ILoaderError error)
    {
        loader.Release();
        CurrentLoaderStep = null;
        try
        {
            LoaderErrorReport.ReportError(loader, ElapsedMilliseconds, _analytics);
        }
        catch (Exception failure)
        {
            Log.Error(failure, "Could not report a loading error");
            _analytics?.TrackEvent(
                "LoaderStepError",
                new(Describe(loader, ElapsedMilliseconds))
                {
                    ["ReportException"] = failure.Message,
                    ["Error"] = error.ErrorString,
                }
            );
        }
    }
}
