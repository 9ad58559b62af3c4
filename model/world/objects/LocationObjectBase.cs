namespace Veltrane.Model.World;

/// <summary>What the avatar and all other objects share: a place, a step in every tick and a way out of the location.</summary>
public abstract class LocationObjectBase : TickObject, ILocationObject, IHasLocationObject
{
    /// <summary>The entry of <see cref="DamageData"/> that names the body part hit last.</summary>
    public const string LastDamagedBodyPart = "lastDamagedBodyPart";

    private static readonly ILog Log = LogManager.GetLogger(typeof(LocationObjectBase));

    // What the step of every object reads, declared first so that it lies beside the object's schedule in its first
    // cache lines: the step runs for each of thousands of objects in a tick, and most find all of it empty.
    private AbilityController? _abilityController;
    private TickObject? _behaviour;
    private PathFinderLocation? _pathFinderLocation;
    private Interaction? _interaction;
    private Workbench2? _workbench;
    private EffectContainer _effectContainer = null!;
    private ParameterContainer _parameters = null!;

    private int _angle;
    private ICollider? _collider;
    private bool? _isAutoCollection;
    private bool _isStepUnfinished;

    // True only while the object's own effects are none and its own parameters have nothing to commit, so that the
    // step can pass both containers by unread; each of them clears it as it changes.
    private bool _areContainersIdle;

    protected LocationObjectBase(
        MPoint position,
        int angle,
        Location? location,
        LocationObjectConfig config,
        string? id
    )
        : this(location, GetTemplate(config.Key), id)
    {
        Position = position;
        Angle = angle;
        TickAt = EveryTick;
    }

    /// <summary>Reads the schedule and the id of a saved object, whose template the caller has worked out.</summary>
    protected LocationObjectBase(IDecoder decoder, Location? location, LocationObjectConfig template)
        : base(decoder)
    {
        Identity = CreateIdentity(GetId(decoder));
        CurrentLocation = location;
        TemplateIdRef = template;
        PhysicsContainer = decoder.DecodeObjectOrNull("PhysicsContainer") is { } physics
            ? new PhysicsContainer(physics, template.Physics)
            : new PhysicsContainer(false, template.Physics);
        HintContainer = decoder.DecodeObjectOrNull("HintContainer") is { } hint
            ? new HintContainer(hint)
            : new HintContainer(template);
    }

    private LocationObjectBase(Location? location, LocationObjectConfig template, string? id)
    {
        Identity = CreateIdentity(id);
        CurrentLocation = location;
        TemplateIdRef = template;
        PhysicsContainer = new PhysicsContainer(false, template.Physics);
        HintContainer = new HintContainer(template);
    }

    public string Id => Identity.Id;

    public Identity Identity { get; }

    public string TemplateId => TemplateIdRef.Key.Required();

    public LocationObjectConfig TemplateIdRef { get; }

    public Location? CurrentLocation { get; set; }

    public abstract bool IsPlayer { get; }

    public virtual string? Title { get; set; }

    public MPoint Position
    {
        get;
        protected set
        {
            field = value;
            if (_collider is LocationObjectCollider collider)
            {
                collider.Position = value;
                (collider.PathfinderCollider as LocationObjectCollider)?.Position = value;
            }
        }
    }

    public MPoint DesiredPosition { get; private set; }

    public bool HasDesiredPosition { get; private set; }

    public int Angle
    {
        get => _angle;
        set
        {
            ViewAngle = value;
            if (_angle == value)
                return;

            _angle = value;
            PlaceColliderPieces();
            CurrentLocation?.WallMapRepository.MoveWalls(this);
        }
    }

    public float ViewAngle { get; set; }

    public MOrientation Orientation => Utils.AngleToOrientation(Angle);

    public bool IsStatic { get; protected set; }

    public MVector3 StaticPos { get; protected set; }

    public MVector3 StaticRot { get; protected set; }

    public Dictionary<string, string>? ClientData { get; protected set; }

    public Dictionary<string, string> DamageData => field ??= [];

    public abstract InventoryBag InventoryBag { get; }

    public abstract InventoryWithSlots InventoryWithSlots { get; }

    public abstract IAppearance Appearance { get; }

    public EffectContainer EffectContainer
    {
        get => _effectContainer;
        protected init => _effectContainer = value;
    }

    public ParameterContainer Parameters
    {
        get => _parameters;
        protected init => _parameters = value;
    }

    public abstract ISkillContainer Skills { get; }

    public AbilityController AbilityController => _abilityController ??= new AbilityController(this);

    public PhysicsContainer PhysicsContainer { get; }

    public HintContainer HintContainer { get; }

    public TickObject? Behaviour
    {
        get => _behaviour;
        set => _behaviour = value;
    }

    public PathFinderLocation? PathFinderLocation
    {
        get => _pathFinderLocation;
        set => _pathFinderLocation = value;
    }

    public string? WalkMap { get; set; }

    public Interaction? Interaction
    {
        get => _interaction;
        set
        {
            if (_interaction is { IsInterruptible: false, IsInteractionDone: false })
                Log.Error(
                    $"Changing of uninterruptible interaction {_interaction.GetType().Name} of {TemplateId} {Id} is not permitted"
                );

            _interaction = value;
            NotificationCenter.AddNotification(CurrentLocation, new NotificationInteractionChanged(this));
        }
    }

    public Workbench2? Workbench
    {
        get => _workbench;
        protected set
        {
            _workbench = value;
            value?.OnQueueChangeAction = () =>
                NotificationCenter.AddNotification(
                    Game.Instance.CurrentLocation,
                    new NotificationWorkbenchProgressChanged(this)
                );
        }
    }

    public int Health
    {
        get => Parameters.Health;
        set => Parameters.Health = value;
    }

    public ICollider? Collider =>
        _collider ??= ColliderLib.CreateLocationObjectCollider(
            TemplateIdRef.ColliderIdRef,
            this,
            createPathfindingCollider: true
        );

    public ToolTypeConfig? ToolType => (TemplateIdRef.InteractionIdRef as InteractionDamageConfig)?.ToolTypeIdRef;

    public bool isAutoCollect => _isAutoCollection ??= Skills.Get(Globals.Configs.Alias.SkillAutoCollection) > 0;

    public Item ItemHand => field ??= new Item(HandItemConfig.Key.Required(), 1, -1);

    public virtual Item WeaponOrHandItem =>
        (Globals.Configs.Constants.WeaponSlotRef is { } slot ? InventoryWithSlots.ItemAtIndex(slot.SlotIndex) : null)
        ?? ItemHand;

    public int DefaultInventoryBagCapacity => TemplateIdRef.BagCapacity;

    ILocationObject IHasLocationObject.LocationObject => this;

    /// <summary>How many objects of this process have left their rest: one who counted the same has seen none leave since.</summary>
    internal static long Wakings { get; private set; }

    /// <summary>The physics would change nothing about the object, and will not until it next asks to move.</summary>
    internal bool IsAtRest { get; private set; }

    /// <summary>Nothing is scheduled during a step, so an object saved then would otherwise never run again.</summary>
    protected override long SavedTickAt => _isStepUnfinished && TickAt < 0 ? EveryTick : TickAt;

    /// <summary>Where a resettable object returns when its location loads with the reset strategy.</summary>
    protected MPoint? ResetPosition { get; init; }

    protected int? ResetAngle { get; init; }

    /// <summary>The hand of an object whose template names none.</summary>
    protected abstract ItemConfig? DefaultHand { get; }

    private ItemConfig HandItemConfig =>
        TemplateIdRef.Components.First<CustomHandConfig>()?.ItemIdRef
        ?? DefaultHand
        ?? throw new InvalidOperationException($"No hand item is configured for [{TemplateId}]");

    public static string? GetTemplateId(IDecoder record) => record.DecodeStringOrNull("TemplateId");

    public static MPoint GetPosition(IDecoder record) => record.DecodePoint("Position");

    public static int GetAngle(IDecoder record) => record.DecodeInt("Angle");

    public static string? GetId(IDecoder record) => record.DecodeStringOrNull("Id");

    public IInventory? GetInventoryByType(InventoryType type) =>
        type switch
        {
            InventoryType.InventoryBag => InventoryBag,
            InventoryType.InventoryWithSlots => InventoryWithSlots,
            InventoryType.InventoryWorkbenchResult => Workbench?.ResultItems,
            _ => null,
        };

    public InventoryType GetInventoryType(IInventory inventory) =>
        inventory == InventoryBag ? InventoryType.InventoryBag
        : inventory == InventoryWithSlots ? InventoryType.InventoryWithSlots
        : inventory == Workbench?.ResultItems ? InventoryType.InventoryWorkbenchResult
        : throw new ArgumentException("Failed GetInventoryType");

    public InventoryWithOwner GetInventoryWithOwner(InventoryType type) => new(this, type);

    public void SetDesiredPosition(int x, int y) => SetDesiredPosition(new MPoint(x, y));

    public void SetDesiredPosition(MPoint point)
    {
        DesiredPosition = point;
        HasDesiredPosition = true;
        if (IsAtRest)
        {
            Wakings++;
            CurrentLocation?.OnWoken(this);
        }
        IsAtRest = false;
    }

    public void MoveForward(int speed) =>
        MoveByVector(new MPoint(Trigonometry.Sin(Angle), Trigonometry.Cos(Angle)), speed);

    public void MoveByVector(MPoint vector, int speed) =>
        SetDesiredPosition(Position + vector * speed / Trigonometry.Scale);

    public void CommitDesiredPosition()
    {
        if (HasDesiredPosition && DesiredPosition != Position && CurrentLocation is { } location)
        {
            var (step, _) = MathHelper.LimitVector(DesiredPosition - Position, this.GetMoveSpeed());
            if (PhysicsLib.IsPointWithinLocationBorders(Position + step, location.Size))
            {
                Position += step;
                PlaceColliderPieces();
            }
        }

        HasDesiredPosition = false;
    }

    public void SetTeleportPosition(MPoint point)
    {
        Position = point;
        (_collider as CompositeColliderRectangleLocationObj)?.PlacePieces();
        CurrentLocation?.LocationObjects.RefileIfFiled(this);
        CurrentLocation?.WallMapRepository.MoveWalls(this);
        NotificationCenter.AddNotification(CurrentLocation, new NotificationLocationObjectTeleported(this));
    }

    public void SetAnimationTrigger(string trigger) => Post(new NotificationTrigger(trigger));

    public void SetAnimationBool(string parameterName, bool value) =>
        Post(new NotificationAnimationBool(parameterName, value));

    public void SetAnimationFloat(string parameterName, float value) =>
        Post(new NotificationAnimationFloat(parameterName, value));

    public void SetAnimationInt(string parameterName, int value) =>
        Post(new NotificationAnimationInt(parameterName, value));

    public virtual void CheckAlive()
    {
        if (this.IsDead())
            Suspend();
    }

    public override void Suspend() => Suspend(SuspendMode.Kill);

    public virtual void Suspend(SuspendMode mode)
    {
        if (IsSuspended)
            return;

        ReturnPathFinder();
        if (mode.HasFlag(SuspendMode.Kill) && TemplateIdRef.Components.First<CustomDeathConfig>() is { } customDeath)
        {
            // The object stays in play: its bonus decides what follows, usually a suspension with the mode Death.
            ChooseDeathBonus(customDeath).Run(owner: this);
            return;
        }

        var bonus =
            mode.HasFlag(SuspendMode.Kill) ? TemplateIdRef.DeathBonusIdRef
            : mode.HasFlag(SuspendMode.Pack) ? TemplateIdRef.PackBonusIdRef
            : null;
        bonus.Run(owner: this, target: this);

        base.Suspend();
        Dispose();
        Post(new NotificationLocationObjectSuspended(mode));
    }

    public virtual void Dispose()
    {
        (Behaviour as IDisposable)?.Dispose();
        EffectContainer.Dispose();
        CurrentLocation = null;
        PathFinderLocation = null;
        Behaviour = null;
    }

    public override void Encode(IEncoder encoder)
    {
        base.Encode(encoder);
        encoder.Encode("Id", Id);
        encoder.Encode("Identity", Identity);
        encoder.Encode("Position", Position);
        if (ResetPosition is { } resetPosition)
            encoder.Encode("ResetPosition", resetPosition);
        encoder.Encode("TemplateId", TemplateId);
        encoder.Encode("Angle", Angle);
        if (ResetAngle is { } resetAngle)
            encoder.Encode("ResetAngle", resetAngle);
        encoder.Encode("InventoryBag", InventoryBag);
        encoder.Encode("InventoryWithSlots", InventoryWithSlots);
        encoder.Encode("IsStatic", IsStatic);
        encoder.Encode("StaticPos", StaticPos);
        encoder.Encode("StaticRot", StaticRot);
        Appearance.EncodeTo(encoder);
        if (!EffectContainer.IsEmpty)
            encoder.Encode("Effects", EffectContainer);
        encoder.EncodeNotNull("Behaviour", Behaviour);
        if (ClientData is not null)
            encoder.Encode("ClientData", ClientData);
        encoder.EncodeNotNull("Workbench", Workbench);
        if (!Parameters.IsEmpty)
            encoder.Encode("Parameters", Parameters);
        encoder.EncodeNotEmpty("Title", Title);
        encoder.Encode("PhysicsContainer", PhysicsContainer);
        encoder.Encode("HintContainer", HintContainer);
    }

    /// <summary>Notes, after the physics and the move of a tick, whether the object has come to rest.</summary>
    internal void Settle() =>
        IsAtRest =
            !HasDesiredPosition
            && PhysicsContainer.Config is not { IsPushedInStatic: true }
            && Collider is null or { Sleeping: true };

    /// <summary>True only while the object's own effect container is known to be empty, without reading it.</summary>
    internal bool HasNoOwnEffects => _areContainersIdle;

    /// <summary>Told by the object's own effects and parameters whenever they change.</summary>
    internal void OnContainerChanged() => _areContainersIdle = false;

    protected override void Process(long now)
    {
        _isStepUnfinished = true;

        if (!_areContainersIdle)
            EffectContainer.Age(now);
        PathFinderLocation?.Process(Position);
        Behaviour?.Tick(now);
        Interaction?.Tick(now);
        if (Interaction is { IsInteractionDone: true })
            Interaction = null;
        Workbench?.Tick(now);
        if (!_areContainersIdle && Parameters.CommitChanges())
            CheckAlive();
        _abilityController?.Process(now);

        // Read only after a change: an object that stays idle does not fetch its containers again.
        if (!_areContainersIdle)
            _areContainersIdle =
                EffectContainer.IsEmpty
                && EffectContainer.IsOwnedBy(this)
                && !Parameters.HasChanges
                && Parameters.IsHeldBy(this);

        TickAt = EveryTick;
        _isStepUnfinished = false;
    }

    protected static LocationObjectConfig GetTemplate(string? key) =>
        key is not null && Globals.Configs.LocationObjectTable.TryGetValue(key, out var template)
            ? template
            : throw new KeyNotFoundException($"Key not found {key}");

    private static Identity CreateIdentity(string? id) => new(string.IsNullOrEmpty(id) ? GuidSource.Next() : id);

    private BonusConfig? ChooseDeathBonus(CustomDeathConfig death) =>
        DamageData.TryGetValue(LastDamagedBodyPart, out var bodyPart)
        && death.DeathZones.GetValueOrDefault(bodyPart) is { Length: > 0 } bonusId
        && Globals.Configs.BonusTable.TryGetValue(bonusId, out var bonus)
            ? bonus
            : death.DefaultDeathBonusIdRef;

    private void ReturnPathFinder()
    {
        if (PathFinderLocation is { } finder && WalkMap is { } layer)
            CurrentLocation?.PathFinderLocationRepository.Release(layer, finder);

        // Forgotten at once: an object with a custom death lives on, and must not hand the finder back twice.
        PathFinderLocation = null;
    }

    /// <summary>A circle follows its owner by itself; the pieces of a rectangle have to be carried along.</summary>
    private void PlaceColliderPieces()
    {
        if (_collider is not CompositeColliderRectangleLocationObj composite)
            return;

        composite.PlacePieces();
        CurrentLocation?.LocationObjects.RefileIfFiled(this);
    }

    private void Post(INotification notification) => NotificationCenter.AddNotification(this, notification);
}
