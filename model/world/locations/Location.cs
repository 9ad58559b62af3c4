namespace Veltrane.Model.World;

/// <summary>One loaded place of the world, which steps, collides and moves its objects in every tick.</summary>
public sealed class Location : TickObject, IHasParameters, IDisposable
{
    public const string DefaultStartPositionLabel = "Default";

    private const int MetersPerPhysicsCell = 2;

    private static readonly ILog Log = LogManager.GetLogger(typeof(Location));

    private readonly LocationPlayerStartPosition[] _playerStartPositions;

    /// <summary>The objects that this tick's physics has to look at, in the collection's order.</summary>
    private readonly List<ILocationObject> _restless = [];

    /// <summary>The arrival of each of the restless in the collection, which grows along the list.</summary>
    private readonly List<long> _restlessArrivals = [];

    /// <summary>The objects of this location that have left their rest since the last search for the restless.</summary>
    private readonly List<LocationObjectBase> _woken = [];

    /// <summary>What the last full search for the restless saw, or null when the next tick must search again.</summary>
    private (long Members, long Suspensions, long Wakings)? _restlessAsOf;

    /// <summary>Builds the location from its document: a saved one, or one whose objects are yet to be born.</summary>
    public Location(IDecoder decoder, string locationId, string storageKey, Conversion conversion)
        : base(decoder)
    {
        void Trace(string step) => Log.Trace($"Creating location '{locationId}'. {step}");

        Trace("Start");
        TickAt = EveryTick;
        BuildingModel = new BuildingModel(this);
        Config = Globals.Configs.LocationTable[locationId];
        StorageKey = storageKey;
        LocationScene = decoder.DecodeRequiredString("Scene");

        _playerStartPositions = ReadStartPositions(decoder);
        if (decoder.Has("CurrentStartPosition"))
            SwitchCurrentStartPosition(
                decoder.DecodePoint("CurrentStartPosition"),
                decoder.DecodeInt("CurrentStartRotation")
            );
        else
            SwitchCurrentStartPosition(_playerStartPositions[0].Position, _playerStartPositions[0].Rotation);
        Trace("Read start positions");

        Size = decoder.DecodePoint("Size");
        WallMapRepository = new WallMapRepository(decoder.DecodeObject("WallMapRepository"));
        PathFinderLocationRepository = new(new PathFinderLocationFactory(Size, WallMapRepository));
        Trace("Read wall maps");

        Parameters = new ParameterContainer(decoder.DecodeObjectOrNull("Parameters"), null);
        LocationObjects = new LocationObjectCollection(
            Size,
            MetersPerPhysicsCell * Globals.Configs.Units.UnitsPerMeter
        );
        foreach (var locationObject in LocationObjectReader.Read(decoder, this, conversion))
        {
            Add(locationObject);
            Trace($"Added object '{locationObject.TemplateId}'");
        }

        foreach (var record in decoder.DecodeList("Colliders"))
            AddStaticCollider(ColliderLib.DecodeCollider(record));
        Trace("Added colliders");

        decoder.DecodeDictionary("Routes", Routes, route => new PointsList(route));
        Trace("Read routes");

        // A copy, since a bonus may spawn objects.
        foreach (var owner in LocationObjects.ToArray())
            owner.TemplateIdRef.EnterLocationBonusIdRef.Run(owner, target: owner, location: this);
        Trace("Executed enter bonuses");

        if (decoder.DecodeObjectOrNull("WeatherContainer") is { } weather)
            WeatherContainer = new WeatherContainer(weather);
        ExitContext = null;
        Trace("Completed");
    }

    public LocationConfig Config { get; }

    /// <summary>The objects that this tick's physics looks at.</summary>
    internal IReadOnlyList<ILocationObject> Restless => _restless;

    /// <summary>The name of the scene that shows the location.</summary>
    public string LocationScene { get; }

    /// <summary>The key under which the server keeps this location's state.</summary>
    public string StorageKey { get; }

    /// <summary>The extent in atoms.</summary>
    public MPoint Size { get; }

    public LocationObjectCollection LocationObjects { get; }

    public List<ICollider> StaticColliders { get; } = [];

    public WallMapRepository WallMapRepository { get; }

    public BuildingModel BuildingModel { get; }

    public OrderedDictionary<string, PointsList> Routes { get; } = [];

    public ParameterContainer Parameters { get; }

    /// <summary>Effects on the place itself; they are never saved.</summary>
    public EffectContainer EffectContainer { get; } = new(owner: null);

    public WeatherContainer WeatherContainer { get; } = new();

    /// <summary>Where a new avatar is placed.</summary>
    public MPoint CurrentStartPosition { get; private set; }

    public int CurrentStartRotation { get; private set; }

    /// <summary>Holds the location still until its scene is on the screen.</summary>
    public bool IgnoreTicks { get; set; } = true;

    public LocationExitContext? ExitContext { get; set; }

    /// <summary>The path finders that objects borrow, by wall layer.</summary>
    public DictionaryPool<string, PathFinderLocation> PathFinderLocationRepository { get; set; }

    /// <summary>The avatar's path finder. It outlives the avatar, because physics goes on reading the grid from it.</summary>
    public PathFinderLocation? PathFinderLocation
    {
        get => field ??= Game.Instance.CurrentAvatar?.PathFinderLocation;
        set;
    }

    public static bool IsPhysicsObject(ILocationObject item) =>
        item.PhysicsContainer.Config is { IsPushed: true } or { IsPusher: true };

    public void Add(ILocationObject? item)
    {
        if (item is null)
            return;

        item.CurrentLocation = this;
        LocationObjects.Add(item);
        WallMapRepository.AddWalls(item);
        OnObjectsChanged(item);
    }

    /// <summary>Appends <paramref name="with"/> and suspends <paramref name="item"/>, which leaves with the other suspended objects.</summary>
    public void Replace(ILocationObject item, ILocationObject with)
    {
        LocationObjects.Replace(item, with);
        WallMapRepository.RemoveWalls(item);
        WallMapRepository.AddWalls(with);
        OnObjectsChanged(item);
    }

    /// <summary>Takes the object out without disposing or telling it.</summary>
    public void Remove(ILocationObject item)
    {
        LocationObjects.RemoveAt(item);
        WallMapRepository.RemoveWalls(item);
        OnObjectsChanged(item);
    }

    /// <remarks>
    /// Also picks out the restless, because each walk over a large location reads it from memory anew. Most ticks need
    /// no walk at all: when no object has come, gone or been suspended since the last one, nothing is to be removed,
    /// and the restless are the same objects less those that came to rest, which the last tick's moves have already
    /// dropped, and with those that have left their rest since, each put in its place by its arrival. Among a thousand
    /// walkers one or another leaves its rest in almost every tick, so without that a large location would be walked
    /// whole in every tick.
    /// </remarks>
    public void RemoveSuspended()
    {
        var asOf = (Members: LocationObjects.Version, Suspensions, LocationObjectBase.Wakings);
        if (
            _restlessAsOf is { } seen
            && (seen.Members, seen.Suspensions) == (asOf.Members, asOf.Suspensions)
            && _restless.Count > 0
            // Every object that has left its rest since was one of this location's.
            && asOf.Wakings - seen.Wakings == _woken.Count
        )
        {
            foreach (var item in _woken)
                TakeInRestless(item);
            _woken.Clear();
            _restlessAsOf = asOf;
            return;
        }

        _restless.Clear();
        _restlessArrivals.Clear();
        _woken.Clear();
        // An object of another kind could be suspended unseen, and has no rest to leave.
        var isEveryChangeCounted = true;
        for (var node = LocationObjects.Items.First; node is not null; )
        {
            var item = node.Value;
            node = node.Next;
            isEveryChangeCounted &= item is LocationObjectBase;
            if (item.IsSuspended)
                Remove(item);
            // The first object counts even at rest: it is the one that uses up ForceAwake.
            else if (_restless.Count == 0 || item is not LocationObjectBase { IsAtRest: true })
            {
                _restless.Add(item);
                _restlessArrivals.Add(LocationObjects.ArrivalOf(item));
            }
        }
        _restlessAsOf = isEveryChangeCounted && asOf.Members == LocationObjects.Version ? asOf : null;
    }

    /// <summary>Told by an object of this location that has left its rest.</summary>
    internal void OnWoken(LocationObjectBase item)
    {
        // Past this many the next search walks the objects anyway, as it does for a count that differs.
        if (_woken.Count < LocationObjects.Count)
            _woken.Add(item);
    }

    public void TeleportObject(ILocationObject entry, MPoint targetPosition) =>
        MoveAndCommit(entry, isTeleport: true, targetPosition);

    /// <summary>Carries out an object's move and files its collider where it has arrived, pusher or not.</summary>
    public void MoveAndCommit(ILocationObject entry, bool isTeleport, MPoint? teleportPosition)
    {
        if (!isTeleport && !(entry.HasDesiredPosition && IsPhysicsObject(entry)))
            return;

        var cellsBefore = CellsOf(entry);
        if (isTeleport && teleportPosition is { } position)
            entry.SetTeleportPosition(position);
        else
            entry.CommitDesiredPosition();

        if (isTeleport || !cellsBefore.IsEqual(CellsOf(entry)))
            LocationObjects.Refile(entry);
    }

    /// <summary>Chooses the start position with this label. No label keeps a position that was already chosen.</summary>
    public void SwitchCurrentStartPosition(string? label)
    {
        if (label is null && CurrentStartPosition != MPoint.Zero)
            return;

        if (Array.Find(_playerStartPositions, start => start.Label == label) is { } chosen)
            SwitchCurrentStartPosition(chosen.Position, chosen.Rotation);
    }

    public void SwitchCurrentStartPosition(MPoint position, int rotation)
    {
        CurrentStartPosition = position;
        CurrentStartRotation = rotation;
    }

    /// <summary>Asks the game to leave at its next tick; a later request replaces an earlier one.</summary>
    public void LeaveLocation(
        bool autoEnter,
        CutsceneConfig? cutsceneConfig,
        string? targetSpawnPoint,
        bool makeScreenshot
    ) => ExitContext = new LocationExitContext(autoEnter, cutsceneConfig, targetSpawnPoint, makeScreenshot);

    /// <summary>The objects that are saved.</summary>
    /// <remarks>A rider never is: only the walking avatar is read back as the player, and any other would return as a stranger with a copy of the player's bag.</remarks>
    public IEnumerable<LocationObjectBase> PermanentLocationObjects() =>
        LocationObjects
            .OfType<LocationObjectBase>()
            .Where(item => !item.TemplateIdRef.IsTemporary)
            .Where(item => !item.IsPlayer || item.TemplateId == Globals.Configs.Constants.AvatarId);

    public override void Encode(IEncoder encoder)
    {
        base.Encode(encoder);
        encoder.Encode("Scene", LocationScene);
        encoder.Encode("Size", Size);
        encoder.Encode("PlayerPositions", _playerStartPositions);
        encoder.Encode("CurrentStartPosition", CurrentStartPosition);
        encoder.Encode("CurrentStartRotation", CurrentStartRotation);
        encoder.Encode("LocationObjects", PermanentLocationObjects());
        encoder.Encode("WallMapRepository", WallMapRepository);
        encoder.Encode("Colliders", StaticColliders);
        encoder.Encode("Parameters", Parameters);
        encoder.Encode("StorageKey", StorageKey);
        encoder.Encode("Routes", Routes);
        encoder.Encode("WeatherContainer", WeatherContainer);
    }

    public void Dispose()
    {
        foreach (var item in LocationObjects)
            item.Dispose();

        LocationObjects.Items.Clear();
        PathFinderLocationRepository.Dispose();
        PathFinderLocation = null;
        WallMapRepository.Dispose();
    }

    protected override void Process(long now)
    {
        TickAt = EveryTick;
        if (IgnoreTicks)
            return;

        LocationObjects.LayOutNodes();
        LocationObjects.Tick(now);
        RemoveSuspended();
        foreach (var item in _restless)
        {
            PhysicsLib.CommitPhysics(item, LocationObjects.PhysicsMap, LocationObjects.PhysicsMapUnits);
            // Inside the loop on purpose: a change of the objects wakes only the first one committed after it.
            PhysicsLib.ForceAwake = false;
        }

        // Those that come to rest leave the list at once, as the walk in RemoveSuspended would leave them out; the first
        // stays whatever it does.
        var kept = 0;
        for (var i = 0; i < _restless.Count; i++)
        {
            var item = _restless[i];
            MoveAndCommit(item, isTeleport: false, teleportPosition: null);
            (item as LocationObjectBase)?.Settle();
            if (i == 0 || item is not LocationObjectBase { IsAtRest: true })
            {
                _restlessArrivals[kept] = _restlessArrivals[i];
                _restless[kept++] = item;
            }
        }
        _restless.RemoveRange(kept, _restless.Count - kept);
        _restlessArrivals.RemoveRange(kept, _restlessArrivals.Count - kept);

        EffectContainer.Age(now);
    }

    private static LocationPlayerStartPosition[] ReadStartPositions(IDecoder decoder) =>
        decoder.Has("PlayerPositions")
            ? [.. decoder.DecodeList("PlayerPositions").Select(record => new LocationPlayerStartPosition(record))]
            :
            [
                new(
                    DefaultStartPositionLabel,
                    decoder.DecodePoint("PlayerPosition"),
                    decoder.DecodeInt("PlayerRotation")
                ),
            ];

    private void AddStaticCollider(ICollider collider)
    {
        collider.Sleeping = true;
        LocationObjects.AddCollider(collider);
        StaticColliders.Add(collider);
    }

    /// <summary>Puts a woken object among the restless where the walk over every object would find it.</summary>
    private void TakeInRestless(LocationObjectBase item)
    {
        if (item.IsAtRest || item.IsSuspended || LocationObjects.ArrivalOf(item) is var arrival && arrival < 0)
            return;
        var place = _restlessArrivals.BinarySearch(arrival);
        if (place >= 0)
            return;
        _restless.Insert(~place, item);
        _restlessArrivals.Insert(~place, arrival);
    }

    private MRectangle CellsOf(ILocationObject entry) =>
        PhysicsLib.ColliderRectArea(entry.Collider, LocationObjects.PhysicsMapUnits);

    private void OnObjectsChanged(ILocationObject item)
    {
        BuildingModel.InvalidateWith(item);
        PhysicsLib.ForceAwake = true;
    }
}
