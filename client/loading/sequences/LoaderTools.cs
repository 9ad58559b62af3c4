/*
 * Builds queues of loading steps and hands them to LoaderManager. Methods that return or fill a
 * queue only assemble it, so callers can add steps before or after; the others also start it, and
 * their starts all meet in StartLoadingInternal, which settles the pause and the analytics. Steps
 * pass data on through boxes created along with the queue: a request step gets the box for its
 * answer and later steps are given the same box, so the order of the steps matters.
 */
namespace Veltrane.Client.Loading;

/// <summary>Every loading sequence of the game, and the one way to start a run.</summary>
public static class LoaderTools
{
    public const string EnterLocationContext = "enterLocation";
    public const string BundlesDownloadingContext = "bundles_downloading";
    public const string WorldMapScene = "WorldMap";

    /// <summary>
    /// More than a label: CheckNewGameStarted compares the context with it to tell a launch from a
    /// restart.
    /// </summary>
    private const string PrimaryContext = "primary";
    private const string RestartContext = "restart";
    private const string PrimaryTitle = "Foreground primary loader";
    private const int AuthenticationAttempts = 3;

    /// <summary>
    /// Limits the wait for an answer in RequestAndResponseLoader and the whole nickname change in
    /// ChangeNicknameTools, so a new value affects both.
    /// </summary>
    internal static readonly TimeSpan ResponseTimeout = TimeSpan.FromSeconds(15);

    /// <param name="context">What the run is called in the analytics.</param>
    /// <param name="reset">Drop whatever is loading, instead of returning to it afterwards.</param>
    public static void StartLoading(ILoader loader, string context, LoaderToolsOptions options, bool reset = false) =>
        StartLoadingInternal(loader, context, options, reset, withAnalytics: true);

    public static void StartLoadingNoAnalytics(
        ILoader loader,
        string context,
        LoaderToolsOptions options,
        bool reset = false
    ) => StartLoadingInternal(loader, context, options, reset, withAnalytics: false);

    /// <summary>Loads the whole game, or only catches up when that is still loaded.</summary>
    public static void EnterForegroundLoading()
    {
        // Until a primary run has reached its last step, coming to the foreground starts it again
        // from the beginning, and drops whatever is loading because StartPrimary resets.
        if (!Services.Status.PrimaryLoaderDone)
        {
            PrimaryLoading(PrimaryContext);
            return;
        }

        LoadingQueue queue =
        [
            new ResetLoaderHintsLoader(),
            new LoaderInvokeAction(CancelLocalNotifications),
            new FacebookActivator(),
            new CatchUpModelTimeSecondary(),
            new LoaderInvokeAction(OnForegroundLoaderDone),
        ];
        queue.LoaderTitle = "Foreground secondary loader";
        StartLoading(queue, "resume", LoaderToolsOptions.Unseen);
    }

    /// <summary>Loads the whole game anew, from the sign-in to the first scene.</summary>
    public static void PrimaryLoading(string loadingContext) => StartPrimary(loadingContext, []);

    /// <summary>A soft restart first lets the uploads leave, since re-initialising the services drops them.</summary>
    public static void Restart(bool hard) => StartPrimary(RestartContext, hard ? [] : [new WaitSaveDoneLoader()]);

    /// <summary>
    /// Appends to the given queue, so steps already in it run first. The order is binding: the
    /// configs are fetched before the steps that read them, and the user's data is requested before
    /// the model is built from it. The weights set each step's share of the progress: the final
    /// step's 50 counts ten times as much as a 5.
    /// </summary>
    public static void FillPrimaryLoadingSteps(string loadingContext, LoadingQueue queue)
    {
        // Empty while the queue is being filled. The UserInfoCommand step is given this box for
        // its answer, and the steps that take userInfo reach the answer through it, so they must
        // stay behind that request.
        var answer = new BoxWrapper<UserInfoMessage>();
        var userInfo = new UserInfoData(answer);
        queue.Add(new BundleDebugCleaner());
        queue.Add(new ServicesReinitializer());
        queue.Add(new LowRamChecker());
        queue.Add(new LoaderInvokeAction(CancelLocalNotifications));
        queue.Add(new PrivacyPolicyAcceptCheckLoader());
        queue.Add(new TamberAdsInitializer());
        queue.Add(new AuthenticationLoader(AuthenticationAttempts, new BoxWrapper<string?>()), weight: 30);
        queue.Add(new ConfigsDownloader());
        queue.Add(new ConfigsUnpacker());
        queue.Add(new PrewarmConfigsLoader(), weight: 10);
        queue.Add(new ClientGeoLoader());
        queue.Add(new FacebookInitializer(), weight: 5);
        queue.Add(new FacebookActivator());
        queue.Add(RequestAndResponseLoader(new UserInfoCommand(), answer), weight: 10);
        queue.Add(new BundleManifestDownloader(), weight: 5);
        queue.Add(new TicksInitializer(userInfo));
        queue.Add(new InitGameModel(userInfo), weight: 10);
        queue.Add(new CatchUpModelTimePrimary(userInfo));
        queue.Add(new LoaderPrimaryBonusStep());
        // Passed as a function because the configs are loaded by earlier steps of this same queue;
        // reading the id here would be too early.
        queue.Add(new ExecuteClientBonus(() => Globals.Configs.Constants.PrimaryLoaderClientBonusIdRef));
        queue.Add(new PrimaryLoaderFinalStep(), weight: 50);
        // Must stay last, since it marks the whole primary loading as done.
        queue.Add(new LoaderInvokeAction(() => OnPrimaryLoaderDone(loadingContext)));
    }

    public static void EnterLocation(
        string slotId,
        string? spawnPointId = null,
        bool withGUI = true,
        bool makeScreenshot = false
    ) => StartLoading(EnterLocationSteps([], slotId, spawnPointId), EnterLocationContext, new(withGUI, makeScreenshot));

    /// <summary>
    /// Adds to the given queue and returns that same queue. The analytics, the bonus and the hint
    /// panel follow the location's own steps, so they run with the location already loaded.
    /// </summary>
    public static LoadingQueue EnterLocationSteps(LoadingQueue queue, string slotId, string? spawnPointId)
    {
        LoadLocationSteps(queue, LoadLocationContext.CreateEnterLocation(slotId, spawnPointId));
        queue.Add(new AnalyticsStartHomeLocation());
        queue.Add(new ExecuteEnterClientBonus());
        queue.Add(new ShowCorpseHintPanel());
        return queue;
    }

    public static LoadingQueue CheatLoadLocationSteps(LoadingQueue queue, string locationId) =>
        LoadLocationSteps(queue, LoadLocationContext.CreateEnterLocationCheat(locationId, null));

    /// <summary>
    /// The request is given the box for its answer and CreateLocation takes the location from it.
    /// LoadScene2 gets no scene name and so reads the scene of the current location, which must
    /// therefore be set before it starts. The ticks begin only after the scene is in place.
    /// </summary>
    public static LoadingQueue LoadLocationSteps(LoadingQueue queue, LoadLocationContext context)
    {
        var answer = new BoxWrapper<LocationInfoMessage>();
        queue.Add(new ResetLoaderHintsLoader());
        queue.Add(new SaveStateLoader(), weight: 4);
        // Each mode uses only its own id: the factories of LoadLocationContext fill SlotId for
        // Default and LocationId for Cheat, and leave the other empty. An unknown mode throws
        // while the queue is being built, before anything has started.
        queue.Add(
            context.Mode switch
            {
                EnterLocationMode.Default => RequestAndResponseLoader(new EnterLocation(context.SlotId), answer)
                    .Wrap(10),
                EnterLocationMode.Cheat => RequestAndResponseLoader(new LocationInfoCommand(context.LocationId), answer)
                    .Wrap(4),
                _ => throw new ArgumentOutOfRangeException(nameof(context.Mode)),
            }
        );
        queue.Add(new CreateLocation(answer, context.SpawnPointId, context.Conversion), weight: 4);
        queue.Add(new LoadScene2(null, LocationScreenSetup.Instance));
        queue.Add(new LocationStartProcessTicksLoader());
        return queue;
    }

    public static void LoadWorldMap()
    {
        var queue = LoadWorldMapSteps();
        queue.Add(new ExecuteClientBonus(() => Globals.Configs.GlobalMap.EnterMapClientBonusIdRef));
        StartLoading(queue, "loadmap", LoaderToolsOptions.LoadingScreen);
    }

    /// <summary>
    /// The scene is named outright, since without a name LoadScene2 would fall back on the current
    /// location's scene.
    /// </summary>
    public static LoadingQueue LoadWorldMapSteps() =>
        [
            new ResetLoaderHintsLoader(),
            new SceneBundlesLoader(WorldMapScene),
            new InitResourcesManagerLoader(),
            new LoadScene2(WorldMapScene, WorldMapScreenSetup.Instance),
        ];

    /// <param name="transportId">"walk" for going on foot.</param>
    public static void MoveOnMap(string slotId, string transportId) =>
        StartLoading(
            new LoadingQueue { new MapMovementLoader(slotId, transportId) },
            "moveonmap",
            LoaderToolsOptions.Unseen
        );

    /// <summary>Shows the download of those of the bundles that are not cached yet, if there are any.</summary>
    public static void PrepareBundles(IEnumerable<string> bundleNames)
    {
        var bundles = BundlesBackgroundLoader.Instance;
        var downloads = new LoadingParallel("PrepareBundlesInParallel");
        // Each download weighs as much as its bundle's size, so progress follows the amount of
        // data: of two bundles with sizes 300 and 100, the first makes up three quarters.
        foreach (var name in bundleNames.Where(name => !bundles.IsBundleLoaded(name)))
            downloads.Add(new WaitForBundleLoaded(name), bundles.Manifest.GetBundleSize(name));

        // With nothing missing the total is 0, and no loading screen opens.
        if (downloads.TotalWeight is > 0 and var totalBytes)
            StartLoadingNoAnalytics(
                new WaitForDownload(downloads, totalBytes),
                BundlesDownloadingContext,
                LoaderToolsOptions.LoadingScreen with
                {
                    ClosesScreen = true,
                }
            );
    }

    /// <summary>Waits for the uploads, then sends a message and puts its answer into a box.</summary>
    public static LoadingQueue RequestAndResponseLoader<T>(ProtocolMessage message, IBoxWrapper<T>? response)
        where T : ProtocolMessage
    {
        // The listener comes first, so that it is there before the request leaves.
        LoadingParallel exchange =
        [
            new WaitResponseLoader<T>($"Response-{message.CommandName}", response)
                .WithTimeout(ResponseTimeout, new LoaderTcpNetworkError("Wait timeout"))
                .Wrap10(),
            new SendRequestLoader($"Request-{message.CommandName}", message),
        ];
        // The exchange starts only after the wait for the uploads, so a slow upload does not use
        // up the 15 seconds allowed for the answer.
        return new($"RequestAndResponse-{message.CommandName}")
        {
            new SaveStateWaiterLoader().Wrap20(),
            exchange.Wrap20(),
        };
    }

    /// <summary>Waits for the uploads, then sends a message that needs no answer.</summary>
    public static LoadingQueue RequestLoader(ProtocolMessage message) =>
        new($"RequestOnly-{message.CommandName}")
        {
            new SaveStateWaiterLoader().Wrap20(),
            new SendRequestLoader($"Request-{message.CommandName}", message),
        };

    /// <summary>
    /// The queue may already hold steps, such as a soft restart's wait for the uploads; the primary
    /// steps are added behind them, so that wait comes before the services are re-initialised.
    /// </summary>
    private static void StartPrimary(string context, LoadingQueue queue)
    {
        Services.Status.BeginPrimaryLoading();
        queue.LoaderTitle = PrimaryTitle;
        FillPrimaryLoadingSteps(context, queue);
        StartLoading(queue, context, LoaderToolsOptions.LoadingScreen, reset: true);
    }

    private static void StartLoadingInternal(
        ILoader loader,
        string context,
        LoaderToolsOptions options,
        bool reset,
        bool withAnalytics
    )
    {
        // A run that interrupts another shares its pause; one that drops it must hold its own.
        if (reset || !LoaderManager.IsLoading)
            loader = new LoaderDecoratorGamePause(loader);

        // Set after the wrapping, so that it lands on the outermost loader, the one that the
        // manager receives.
        loader.Analytics = withAnalytics ? LoaderAnalytics.ForRun(context) : null;
        LoaderManager.Instance.StartLoading(loader, options, loader.Analytics, reset);
    }

    /// <summary>
    /// A primary loading also counts as a finished foreground loading, hence both flags. The
    /// controls are marked as displayed only now, because the loading screen reads that setting
    /// throughout the run; set earlier, it would let hints appear during the first start.
    /// </summary>
    private static void OnPrimaryLoaderDone(string context)
    {
        Services.Status.ForegroundLoaderDone = Services.Status.PrimaryLoaderDone = true;
        PlayerSettingsManager.IsControlDisplayedOnce = true;
        CheckNewGameStarted(context);
    }

    /// <summary>
    /// Adds the notification only for a launch after a long enough absence: with a timeout of 1800
    /// seconds, 1801 since the last exit is enough and 1800 is not. Without a Rating config the
    /// comparison is with null, which is false, so nothing is added.
    /// </summary>
    private static void CheckNewGameStarted(string context)
    {
        if (
            context == PrimaryContext
            && Services.Status.GetDurationFromLastExitSeconds()
                > Globals.Configs.Constants.Rating?.NewGameStartedTimeoutSeconds
        )
            NotificationCenter.AddNotification(Services.Game, new NotificationStartedGame());
    }

    private static void OnForegroundLoaderDone() => Services.Status.ForegroundLoaderDone = true;

    private static void CancelLocalNotifications() => Services.LocalNotificationService.CancelNotifications();
}
