/*
 * Creates the client's services in dependency order, exposes them as properties and drives those
 * registered through Listed. The constructor hands each object the earlier ones it needs, so the
 * sequence of its lines fixes both the order of creation and the order of turns. After that,
 * Initialize, Reset and Close serve the loading cycle and UpdateServices serves the frame. Calls
 * on the services and the server go through Attempt, which logs a failure and lets the rest carry
 * on.
 */
namespace Veltrane.Client.Core;

/// <summary>Builds and owns every service of the client, and gives the listed ones their turns, in order.</summary>
/// <remarks>It reads the configuration while it is built, so nothing may touch it before the first commit.</remarks>
public sealed class ServicesFacade : SingletonMandatory<ServicesFacade>
{
    private static readonly ILog Log = LogManager.GetLogger<ServicesFacade>();

    /// <summary>
    /// Filled only by the constructor, through Listed. Its order is the order in which services are
    /// initialized, reset, updated and closed, so inserting a service in the middle shifts the
    /// turns of those after it.
    /// </summary>
    private readonly List<AbstractService> _services = [];

    /// <summary>
    /// Bus, GameServer and Status come from property initializers and exist before this body runs;
    /// the other service properties are null until their line here is reached. Moving a line above
    /// one it depends on would therefore pass null. A new service should get what it needs as
    /// arguments taken from the lines above it, because asking the facade from its constructor
    /// would find the facade unfinished.
    /// </summary>
    public ServicesFacade()
    {
        var credentials = Globals.Configs.Credentials;
        var http = new HttpRequestSender();
        var deviceStorage = new PlayerPrefsSettingsStorage();
        // The model and TickService share this one clock.
        var clock = new Clock();

        // What is built and dropped here stays alive through its subscriptions.
        _ = new AuthNetworkClient(Bus, http);
        StatDataProvider = new(Bus, deviceStorage);
        Authenticator = new Authenticator(Bus, StatDataProvider);
        ModelService = new(clock);
        // The server object exists already, but it can be set up only now: it needs the
        // authenticator, which in turn needs the statistics provider.
        GameServer.Init(Bus, JsonSerializer.ForProtocol(), Authenticator);
        Listed(new UserEventSubscriber(GameServer));
        UserSettingsStorage = new UserSettingsStorage(deviceStorage, Authenticator);
        VideoOffersService = Listed(new VideoOffersService());
        TickService = new(Authenticator, clock);
        GamePauseService = Listed(new GamePauseService());
        LocalNotificationService = Listed(new LocalNotificationService());
        MapSlotService = Listed(new MapSlotService());
        SaveStateService = Listed(new SaveStateService());
        GameLifecycleService = new(ModelService);
        // HintService, BuildService and DecorService are built but not listed, so the facade gives
        // them no turn in a frame and no call during loading.
        HintService = new();
        BuildService = new(ModelService);
        DecorService = new(BuildService);
        Listed(new WorkbenchNotificationService());
        Listed(new QuestService(Bus));
        Listed(new HintControllerService(Status, HintService));
        QuestVisualizer = Listed(new QuestVisualizer(ModelService));
        ShopOfferService = Listed(new ShopOfferService());
        Listed(new IdleService());
        VideoOffersVisualizer = new(ShopOfferService, VideoOffersService);
        ShopOfferVisualizer = new(ShopOfferService);
        ShopTriggerService = new(
            new PlayerSettingsTriggerInfoStorage(UserSettingsStorage),
            ShopOfferVisualizer,
            VideoOffersVisualizer
        );
        // Registers with the model's game in its constructor and throws on a null model service,
        // so ModelService has to be assigned by now.
        _ = new ClientBonusSubscriber(ModelService);
        MapSlotVisualDataStorage = new(UserSettingsStorage);
        ShopOfferObserver = Listed(new ShopOfferObserver(ShopOfferService, UserSettingsStorage));
        RecipeObserver = Listed(new RecipeObserver(UserSettingsStorage));
        MailObserver = Listed(new MailObserver(UserSettingsStorage));
        ShootService = Listed(new ShootService());
        AimService = Listed(new AimService());
        NoteService = new(UserSettingsStorage);
        // ExitLocationService, built further down, reads the live set of attackers from this
        // object, so both must work with the same instance.
        BehaviourService = Listed(new BehaviourService());
        Listed(new SelectionViewService());
        LocationViewService = Listed(new LocationViewService());
        VfxService = Listed(new VfxService());
        _ = new ClientGeoNetworkClient(Bus, http, ClientSettings.Resolve(credentials.LocationIdentificatorServiceUrl));
        ClientGeoLocator = new(UserSettingsStorage, Bus);
        PlayerHealthChecker = Listed(new PlayerHealthChecker(UserSettingsStorage, Status));
        DialogService = Listed(new DialogService());
        CutsceneService = Listed(new CutsceneService(Status));
        CutsceneClientService = Listed(new CutsceneClientService());
        CommandExecutorService = Listed(new CommandExecutorService(Status, ModelService));
        Roofer = Listed(new Roofer());
        Listed(new GameStateService());
        Listed(new InterfaceScreenSwitcherService());
        WorkbenchRecipeObserver = new(UserSettingsStorage);
        EventLocationSubscriber = Listed(new EventLocationSubscriber(Status));
        CameraService = new();
        AudioController = Listed(new AudioController());
        LoaderHintService = Listed(new LoaderHintService());
        RateService = new(Bus, UserSettingsStorage, ModelService);
        Listed(new LootboxService(ModelService));
        ReminderService2 = Listed(new ReminderService2());
        ContextShopOffersService = Listed(new ContextShopOffersService(ShopOfferService));
        UIPresetsService = Listed(new UIPresetsService());
        BubbleMessagesService = Listed(new BubbleMessageService());
        FpsMeter = Listed(new FpsMeter());
        // Takes the meter assigned on the line before, so these two must stay in this order.
        GraphicsQualityService = Listed(new GraphicsQualityService(FpsMeter, deviceStorage));
        HintFingersController = Listed(new HintFingersController());
        ExitLocationService = Listed(new ExitLocationService(BehaviourService, ModelService, Bus));
        HighlightService = Listed(new HighlightService());
        // Set last, so it stays false while the services are being built and also when one of
        // their constructors throws.
        IsInitialized = true;
    }

    /// <summary>Whether the facade exists. Asking does not build it.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>
    /// Asks ModelService each time, so the facade keeps no reference to a game of its own.
    /// </summary>
    public Game Game => ModelService.Game;

    // The connection.
    public IServiceBus Bus { get; } = new ServiceBus();
    public IAuthenticator Authenticator { get; }
    public GameServer GameServer { get; } = new();
    public ClientGeoLocator ClientGeoLocator { get; }
    public SaveStateService SaveStateService { get; }
    public CommandExecutorService CommandExecutorService { get; }

    // The model, its clock and the game's lifecycle.
    public ModelService ModelService { get; }
    public StatusService Status { get; } = new();
    public TickService TickService { get; }
    public GamePauseService GamePauseService { get; }
    public GameLifecycleService GameLifecycleService { get; }
    public PlayerHealthChecker PlayerHealthChecker { get; }
    public EventLocationSubscriber EventLocationSubscriber { get; }

    // The device and the player's settings.
    public IPlayerSettingsStorage UserSettingsStorage { get; }
    public StatDataProvider StatDataProvider { get; }
    public LocalNotificationService LocalNotificationService { get; }
    public RateService RateService { get; }
    public UIPresetsService UIPresetsService { get; }
    public AudioController AudioController { get; }
    public FpsMeter FpsMeter { get; }
    public GraphicsQualityService GraphicsQualityService { get; }

    // The location and its views.
    public ExitLocationService ExitLocationService { get; }
    public LocationViewService LocationViewService { get; }
    public CameraService CameraService { get; }
    public BuildService BuildService { get; }
    public LocationDecorService DecorService { get; }
    public Roofer Roofer { get; }

    // Control and combat.
    public ShootService ShootService { get; }
    public AimService AimService { get; }
    public VfxService VfxService { get; }
    public BehaviourService BehaviourService { get; }

    // The world map.
    public MapSlotService MapSlotService { get; }
    public MapSlotVisualDataStorage MapSlotVisualDataStorage { get; }

    // The shop.
    public ShopOfferService ShopOfferService { get; }
    public ShopOfferObserver ShopOfferObserver { get; }
    public ShopTriggerService ShopTriggerService { get; }
    public ShopOfferVisualizer ShopOfferVisualizer { get; }
    public ContextShopOffersService ContextShopOffersService { get; }
    public VideoOffersService VideoOffersService { get; }
    public VideoOffersVisualizer VideoOffersVisualizer { get; }

    // Guidance and narrative.
    public HintService HintService { get; }
    public HintFingersController HintFingersController { get; }
    public QuestVisualizer QuestVisualizer { get; }
    public DialogService DialogService { get; }
    public CutsceneService CutsceneService { get; }
    public CutsceneClientService CutsceneClientService { get; }
    public ReminderService2 ReminderService2 { get; }
    public HighlightService HighlightService { get; }
    public RecipeObserver RecipeObserver { get; }
    public WorkbenchRecipeObserver WorkbenchRecipeObserver { get; }
    public MailObserver MailObserver { get; }
    public NoteService NoteService { get; }
    public BubbleMessageService BubbleMessagesService { get; }
    public LoaderHintService LoaderHintService { get; }

    /// <summary>
    /// Leaves out GameServer, which the constructor has already set up through Init.
    /// </summary>
    public void Initialize() => ForEachService("initialize", static service => service.Initialize());

    /// <summary>
    /// The server goes first, then the listed services in order. A failure in the server is logged
    /// and does not keep the services from being reset.
    /// </summary>
    public void Reset()
    {
        Attempt("reset", GameServer, static server => server.Reset());
        ForEachService("reset", static service => service.Reset());
    }

    /// <summary>
    /// Services close in the order they were built, not in reverse. ExitLocationService, for
    /// example, closes after the BehaviourService it was given, so a Close cannot count on its
    /// dependencies still being open.
    /// </summary>
    public void Close()
    {
        Attempt("close", GameServer, static server => server.Close());
        ForEachService("close", static service => service.Close());
    }

    /// <summary>
    /// Passes over a service during a cutscene unless it has opted in. If A, B and C are listed in
    /// that order, none has opted in, and A starts a cutscene in its turn, then B and C already
    /// miss theirs in the same frame.
    /// </summary>
    public void UpdateServices()
    {
        // The list must not change during this walk: a call of Listed from within a service's turn
        // would make the enumerator throw.
        foreach (var service in _services)
        {
            // Asked anew each time: a service's own turn may start a cutscene.
            if (service.IsUpdatedDuringCutscene || !Game.CutsceneManager.IsCutsceneActive)
                Attempt("update", service, static service => service.UpdateService());
        }
    }

    /// <summary>
    /// Returns its argument, so that a service can be listed and assigned to its property in one
    /// expression. Nothing checks for duplicates, and an object listed twice would get two turns.
    /// </summary>
    private T Listed<T>(T service)
        where T : AbstractService
    {
        _services.Add(service);
        return service;
    }

    /// <summary>
    /// Each service is attempted on its own, so one that throws does not stop those after it. The
    /// caller learns of a failure only from the log.
    /// </summary>
    private void ForEachService(string verb, Action<AbstractService> operation)
    {
        foreach (var service in _services)
            Attempt(verb, service, operation);
    }

    /// <summary>
    /// Generic because GameServer passes through here as well as the listed services. The operation
    /// receives the part as an argument, so the callers' lambdas can be static and capture nothing,
    /// which spares an allocation per service in each frame.
    /// </summary>
    private static void Attempt<T>(string verb, T part, Action<T> operation)
        where T : class
    {
        try
        {
            operation(part);
        }
        catch (Exception failure)
        {
            // Formatting the exception itself puts its stack trace in the log. A service that
            // fails stays listed, so one that throws in each update is logged again in each frame.
            Log.Error(
                $"Could not {verb} {(part is GameServer ? nameof(GameServer) : part.GetType().FullName)}: {failure}"
            );
        }
    }
}
