namespace Veltrane.Client.Core;

/// <summary>Drives the client from the frame loop, and follows the application into the background and back.</summary>
/// <remarks>Created last in its scene, since creating it starts the loading; updated first, before any view.</remarks>
[CallbackOrder(Create = 100, Update = -100)]
public sealed class GameManager : Component
{
    public const long BackgroundTimeoutToPrimaryLoadSeconds = 120;

    private static readonly ILog Log = LogManager.GetLogger<GameManager>();

    [Setting]
    internal int _flushPeriodInSeconds = 60;

    private DateTime _lastSaveAt;
    private DateTime? _lastTickAt;

    public enum ApplicationStatusEnum
    {
        NotInitialized,
        Background,
        Foreground,
    }

    public static GameManager? Instance { get; private set; }

    public ApplicationStatusEnum ApplicationStatus { get; private set; }

    private static bool IsPlaying => Services.Status.ForegroundLoaderDone && !Services.GamePauseService.IsGameOnPause;

    // During a primary loading the record in memory is one about to be replaced, or another account's.
    private static bool MayUpload =>
        Services.Status.PrimaryLoaderDone && Services.Game is { CurrentUser: not null, AutoSaveEnabled: true };

    protected override void OnCreate()
    {
        Log.Debug("The frame driver is starting");
        Instance = this;
        EnterForeground();
    }

    protected override void Update()
    {
        Services.UpdateServices();
        CheckTick();
        CheckUpload();
        CheckNewDay();
    }

    protected override void FixedUpdate() => CheckTick();

    protected override void LateUpdate() => CheckTick();

    protected override void OnPause(bool paused)
    {
        StatisticsSink.Current.TrackEvent(paused ? "CloseApplication" : "OpenApplication");
        if (paused)
            EnterBackground();
        else
            EnterForeground();
    }

    protected override void OnQuit()
    {
        EnterBackground();
        StatisticsSink.Current.SendEventsBuffer();
        Services.SaveStateService.WaitForFlush();
    }

    private void EnterForeground()
    {
        if (ApplicationStatus == ApplicationStatusEnum.Foreground)
            return;

        Services.SaveStateService.OnEnterForeground();
        var secondsAway = Services.Status.GetDurationFromLastExitSeconds();
        Log.Debug($"Time from last exit: {secondsAway}");
        if (secondsAway > BackgroundTimeoutToPrimaryLoadSeconds)
            Services.Status.PrimaryLoaderDone = false;

        LoaderTools.EnterForegroundLoading();
        _lastSaveAt = Time.UtcNow;
        ApplicationStatus = ApplicationStatusEnum.Foreground;
    }

    private void EnterBackground()
    {
        Services.Status.SaveExitTime();
        if (ApplicationStatus == ApplicationStatusEnum.Background)
            return;

        ApplicationStatus = ApplicationStatusEnum.Background;
        Services.Status.ForegroundLoaderDone = false;
        if (Services.Game.CurrentUser is not null)
            PlayerPrefsWrapper.LastLocationIsHome = LocationLib.IsPlayerAtHome;

        if (Services.UserSettingsStorage.IsAvailable)
            Services.LocalNotificationService.SaveAndSend();
        else
            Platform.Log.Warn(nameof(GameManager), "Can't save notifications, UserSettingsStorage is not available");

        if (MayUpload)
            Services.SaveStateService.SaveCurrentState();
        Services.SaveStateService.OnEnterBackground();
    }

    /// <summary>
    /// Runs one tick at most. A tick that comes less than a tick's length late is counted from when it was due, so the
    /// model's seconds keep pace with the clock's however the frames fall; one later than that counts from now, so
    /// ticks missed in a stall, a pause or the background are never made up.
    /// </summary>
    /// <remarks>
    /// Counting every tick from its check lost the part of a frame by which each came late: at 14 frames a second the
    /// world ran at 70% of its clock, and a ride shown as 7 s took 10.
    /// </remarks>
    private void CheckTick()
    {
        if (!IsPlaying || ApplicationStatus != ApplicationStatusEnum.Foreground)
            return;

        var now = Time.UtcNow;
        if (_lastTickAt is not { } last || now < last)
        {
            _lastTickAt = now;
        }
        else if ((now - last).Ticks * Globals.Configs.Units.TicksPerSecond >= TimeSpan.TicksPerSecond)
        {
            var period = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Globals.Configs.Units.TicksPerSecond);
            _lastTickAt = now - last < period * 2 ? last + period : now;
            Services.TickService.Tick();
        }
    }

    private void CheckUpload()
    {
        var (now, lastRequestAt) = (Time.UtcNow, Services.SaveStateService.LastRequestAt);

        // A device clock set back would otherwise hold the uploads off for as long as it went back.
        if (_lastSaveAt > now)
            _lastSaveAt = now;
        var since = lastRequestAt > _lastSaveAt && lastRequestAt <= now ? lastRequestAt : _lastSaveAt;
        if (now <= since.AddSeconds(_flushPeriodInSeconds) || !MayUpload)
            return;

        Log.Debug("Save on update");
        _lastSaveAt = now;
        Services.SaveStateService.SaveCurrentState();
    }

    private static void CheckNewDay()
    {
        if (!IsPlaying || !PlayerPrefsWrapper.DayWatchSettings.IsTimeExpired(Services.TickService.CurrentTimestamp))
            return;
        if (Globals.Configs.BonusTable.Find(Globals.Configs.Constants.MidnightBonusId) is not { } bonus)
            return;

        try
        {
            Processor.Instance.Execute(bonus);
        }
        finally
        {
            // Also after a failure, or the bonus would repeat its first grants in every frame.
            PlayerPrefsWrapper.DayWatchSettings.SaveDayExpirationTimeFromNow();
        }
    }
}
