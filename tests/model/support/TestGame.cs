using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;

namespace Veltrane.Model.Tests;

/// <summary>The real model on a fixture, with a hand-driven clock and just enough of a client and a server around it.</summary>
public sealed class TestGame : IClock, IStatistics, INotificationObserver, IDisposable
{
    /// <summary>A record with nothing but a name and a fixed seed.</summary>
    public const string NewPlayer = "{Nickname: 'Tester', Random: {RandomSeed: 1}}";

    private readonly MemoryConfigStorage _storage;
    private readonly List<(object Sender, INotification Notification)> _posted = [];
    private readonly List<string> _errors = [];
    private readonly Dictionary<string, MemoryEncoder> _savedLocations = [];
    private int _guids;

    /// <summary>Starts a new player, who stands on the world map at the slot "home", which is their home.</summary>
    public TestGame(params string[] rows)
        : this(Fixture.Build(rows))
    {
        Run("{setHomeSlot: {context: 'user', mapSlotId: 'home'}}");
        Forget();
    }

    /// <summary>Loads a record on a whole data folder, and does nothing more.</summary>
    public TestGame(MemoryConfigStorage storage, string record = NewPlayer)
    {
        _storage = storage;
        LogManager.LogChannel.Console = null;
        LogManager.LogChannel.LogReceived += OnLog;
        Load(record);
    }

    public long Ticks { get; private set; }
    public ModelService Service { get; private set; }
    public Game Game => Service.Game;
    public User User => Game.User;
    public Location Location => Game.Location;
    public LocationAvatar Avatar => Game.Avatar;

    /// <summary>The analytics events since the last <see cref="Forget"/>.</summary>
    public List<(string Name, Dictionary<string, object?> Data)> Events { get; } = [];

    /// <summary>Starts the process anew and loads a record, at the record's time.</summary>
    [MemberNotNull(nameof(Service))]
    public void Load(string record)
    {
        ProcessState.Reset();
        Platform.Instance = new TamberPlatform(_storage) { Statistics = this };
        GuidSource.Current = () => new Guid(++_guids, 0, 0, new byte[8]);
        var languages = new LocalizationManager("english");
        var configs = new ConfigManager(_storage, languages);
        languages.ChangeLanguage(configs, null);
        IConfig.ConfigManagerInstance = configs;
        Globals.Instance.SetConfigManager(configs);
        NotificationCenter.AddObserver(this);

        var decoder = JsonDecoder.Parse(record);
        Ticks = decoder.DecodeLongOrDefault("Ticks");
        Service = new ModelService(this);
        Do(new InitGameCommand(decoder));
    }

    /// <summary>Saves, starts the process anew so many ticks later, and enters the location that the player was in.</summary>
    public void Restart(long ticksAway = 0)
    {
        var wasInside = Game.CurrentLocation is not null;
        Game.Save();
        Load(SaveUser().ToString());
        Skip(ticksAway);
        if (wasInside)
            Enter();
    }

    public void Do(Command command) => Service.ProcessCommand(command);

    /// <summary>Runs a script as a command, with any further contexts, and gives its value.</summary>
    public IVar Run(string script, params (string Name, object Subject)[] contexts)
    {
        IVar result = NullVar.NULL;
        Do(() =>
        {
            using var config = Processor.Instance.GetDefaultConfig();
            foreach (var (name, subject) in contexts)
                config.AddContext(name, subject);
            result = Processor.Instance.Execute(JsonText.Parse(script), config);
        });
        return result;
    }

    /// <summary>Runs model code as a command would be run: committed, and with its notifications delivered.</summary>
    public void Do(Action change) => Do(new InlineCommand(change));

    public void Tick(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Ticks++;
            Service.Tick();
        }
    }

    /// <summary>Ticks until something holds, and gives the number of ticks that took.</summary>
    public int TickUntil(Func<bool> done, int limit = 1000)
    {
        var ticks = 0;
        for (; !done(); ticks++)
        {
            if (ticks == limit)
                throw new TimeoutException($"Still waiting after {limit} ticks");
            Tick();
        }
        return ticks;
    }

    /// <summary>Lets time pass without ticking, as while the game is closed.</summary>
    public void Skip(long ticks) => Ticks += ticks;

    /// <summary>Enters the location of a slot, with what was last uploaded of it, and lets it tick.</summary>
    /// <param name="slotId">The slot stood on unless given; the player is put on any other at once.</param>
    /// <param name="spawnPoint">The label of a start position.</param>
    public Location Enter(string? slotId = null, string? spawnPoint = null)
    {
        if (slotId is not null && slotId != User.MapMovement.TargetSlotId)
            Do(() => User.MapMovement.TeleportToSlot(slotId));
        var slot = User.GlobalMap.Slots[User.MapMovement.TargetSlotId!];
        var saved = _savedLocations.GetOrDefault(slot.StorageKey) is { } snapshot
            ? JsonDecoder.Parse(JsonTextEncoder.ToText(snapshot))
            : null;
        var enter = new EnterLocationCommand(slot.SlotId, slot.LocationId!, saved, null, spawnPoint, Conversion.None);
        Do(enter);
        while (MainThreadQueue.RunPending()) { }
        if (enter.Error is { } error)
            ExceptionDispatchInfo.Throw(error);
        Do(new LocationStartProcessTicksCommand());
        return Location;
    }

    /// <summary>Leaves for the world map, which takes a tick.</summary>
    public void Leave()
    {
        Do(new LeaveLocationCommand());
        Tick();
    }

    /// <summary>Adds a new object to the location, so many atoms from where the avatar starts.</summary>
    public LocationObject Spawn(string templateId, int dx = 1000, int dy = 0, int angle = 0)
    {
        var spawned = LocationObject.Create(
            Fixture.Start + new MPoint(dx, dy),
            angle,
            Location,
            Globals.Configs.LocationObjectTable[templateId],
            null
        );
        Do(() => Location.Add(spawned));
        return spawned;
    }

    /// <summary>The objects of a template that are in play.</summary>
    public List<ILocationObject> Objects(string templateId) =>
        [.. Location.LocationObjects.Where(entry => !entry.IsSuspended && entry.TemplateIdRef.Key == templateId)];

    /// <summary>The horde's creatures in play, whichever of the wave's templates each is.</summary>
    public List<ILocationObject> Horde() =>
        [.. Location.LocationObjects.Where(entry => !entry.IsSuspended && entry.Skills.Get("horde") > 0)];

    /// <summary>Whether the location's colliders keep a walker off a point.</summary>
    public bool IsBlocked(int x, int y)
    {
        var objects = Location.LocationObjects;
        return PhysicsLib.IsPointAffectedByColliders(
            new MPoint(x, y),
            objects.PhysicsMap,
            Location,
            objects.PhysicsMapUnits
        );
    }

    /// <summary>Puts unworn items into the bag of the player, or of another holder.</summary>
    public void Give(string itemId, int quantity = 1, IHasInventory? to = null) =>
        AddItem(itemId, quantity, to, InventoryType.InventoryBag);

    /// <summary>Puts an unworn item into the first equipment slot that takes it.</summary>
    public void Equip(string itemId, int quantity = 1, IHasInventory? to = null) =>
        AddItem(itemId, quantity, to, InventoryType.InventoryWithSlots);

    /// <summary>The units of an item in all inventories of the player, or of another holder.</summary>
    public int Count(string itemId, IHasInventory? holder = null) =>
        InventoryLib.CountItemsInAllInventories(holder ?? User, Globals.Configs.ItemTable[itemId], -1);

    public JObject SaveUser() => JsonEncoder.ToJson(User);

    public JObject SaveLocation() => JsonEncoder.ToJson(Location);

    /// <summary>The notifications of a class posted since the last <see cref="Forget"/>, by anybody or by one sender.</summary>
    public List<T> Posted<T>(object? sender = null)
        where T : INotification =>
        [
            .. _posted
                .Where(post => sender is null || post.Sender == sender)
                .Select(post => post.Notification)
                .OfType<T>(),
        ];

    /// <summary>Forgets the notifications and analytics events so far.</summary>
    public void Forget()
    {
        _posted.Clear();
        Events.Clear();
    }

    /// <summary>The errors logged so far; taking them says that they were expected.</summary>
    public List<string> TakeErrors()
    {
        List<string> errors = [.. _errors];
        _errors.Clear();
        return errors;
    }

    /// <summary>Stops recording notifications and uploads, for measuring what the model itself allocates.</summary>
    public void StopRecording() => NotificationCenter.RemoveObserver(this);

    public void Dispose()
    {
        LogManager.LogChannel.LogReceived -= OnLog;
        ProcessState.Reset();
    }

    void INotificationObserver.OnNotification(object sender, INotification notification)
    {
        _posted.Add((sender, notification));
        if (notification is NotificationSaveModel { CurrentLocation: { } snapshot })
            _savedLocations[Location.StorageKey] = snapshot;
    }

    void IStatistics.TrackEvent(string eventType, Dictionary<string, object?>? data, bool forceSend) =>
        Events.Add((eventType, new(data ?? [])));

    void IStatistics.SendEventsBuffer() { }

    private void OnLog(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            _errors.Add($"{entry.Message} {entry.ExceptionString}".TrimEnd());
    }

    private void AddItem(string itemId, int quantity, IHasInventory? to, InventoryType type) =>
        Run(
            $$$"""
            {addItem: {context: 'target', itemId: '{{{itemId}}}', quantity: {{{quantity}}}, bubbleId: '',
                       inventoryType: '{{{type}}}', minDurability: 1000000, maxDurability: 1000000}}
            """,
            (ScriptContext.Target, to ?? User)
        );

    private sealed class InlineCommand(Action change) : Command
    {
        public override void Execute() => change();
    }
}
