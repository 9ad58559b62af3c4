/*
 * Stands in for a real location object so that view code can work on a construction not yet
 * placed. Position, angles and a few plain properties can be set freely and notify nobody. The
 * rest of the interface answers in one of three ways: neutral constants such as false or zero,
 * null for the containers of a real object, or an exception for calls that would make it act in
 * the game. Code that receives one as an ILocationObject must therefore keep to the first group.
 */
namespace Veltrane.Client.Scene;

/// <summary>A construction that is only being tried out: it gives a view a place and a heading, and never enters the model.</summary>
/// <remarks>Making one draws an id from the game's counter. It has no body, bag or hands, and views do not ask for them.</remarks>
public sealed class PhantomLocationObject(MPoint position, int angle, LocationObjectConfig config) : ILocationObject
{
    public Identity Identity { get; } = new();
    public LocationObjectConfig TemplateIdRef => config;
    public MPoint Position { get; set; } = position;
    /// <summary>
    /// Setting the angle also snaps ViewAngle to it, but not the other way round: after Angle = 90
    /// and ViewAngle = 45, Angle is still 90.
    /// </summary>
    public int Angle
    {
        get;
        set => ViewAngle = field = value;
    } = angle;
    /// <summary>
    /// Needs its own initial value, because the initializer of Angle fills the backing field
    /// without running the setter.
    /// </summary>
    public float ViewAngle { get; set; } = angle;
    public ISkillContainer Skills { get; } = new PhantomSkillContainer();
    /// <summary>
    /// Made only when the config names a workbench; otherwise null, as for any plain construction.
    /// </summary>
    public Workbench2? Workbench { get; } = config.WorkbenchIdRef is { } workbench ? new(workbench) : null;
    public SuspendMode SuspendMode { get; set; }

    /// <summary>
    /// Null until the creator sets it; BuildService, for one, pushes nothing for an object without
    /// a location.
    /// </summary>
    public Location? CurrentLocation { get; set; }
    public TickObject? Behaviour { get; set; }
    public Interaction? Interaction { get; set; }
    public int Health { get; set; }
    public string? Title { get; set; }
    public long TickAt { get; set; }
    public PathFinderLocation? PathFinderLocation { get; set; }
    public string? WalkMap { get; set; }
    public bool IsStatic { get; set; }
    public MVector3 StaticPos { get; set; }
    public MVector3 StaticRot { get; set; }

    /// <summary>
    /// Means nothing by itself, since HasDesiredPosition is always false.
    /// </summary>
    public MPoint DesiredPosition => default;
    public bool HasDesiredPosition => false;
    public Dictionary<string, string>? ClientData => null;
    public bool IsPlayer => false;
    public MOrientation Orientation => default;
    public ToolTypeConfig? ToolType => null;
    public ICollider? Collider => null;
    public bool isAutoCollect => false;
    public bool IsSuspended => false;
    public int DefaultInventoryBagCapacity => 0;

    // Every real object has these, so the interface promises them; a preview has none.
    public Item ItemHand => null!;
    /// <summary>
    /// The null! only quiets the compiler. Reading such a member gives null without complaint, and
    /// the failure comes where the result is dereferenced, unlike the members below that throw at
    /// once.
    /// </summary>
    public Item WeaponOrHandItem => null!;
    public PhysicsContainer PhysicsContainer => null!;
    public HintContainer HintContainer => null!;
    public ParameterContainer Parameters => null!;
    public InventoryBag InventoryBag => null!;
    public InventoryWithSlots InventoryWithSlots => null!;
    public EffectContainer EffectContainer => null!;
    public AbilityController AbilityController => null!;

    /// <summary>
    /// Implemented explicitly, like the other throwing members, so they can be reached only through
    /// the interface and not on a variable of this class.
    /// </summary>
    IAppearance ILocationObject.Appearance => throw OnlyAPreview;
    Dictionary<string, string> ILocationObject.DamageData => throw OnlyAPreview;

    /// <summary>
    /// Builds a new exception at each use, so no two throws share one instance and its stack trace.
    /// </summary>
    private static NotSupportedException OnlyAPreview => new("A placement preview takes no part in the game.");

    public void SetTeleportPosition(MPoint point) => Position = point;

    /// <summary>
    /// Only records the mode; IsSuspended stays false whatever is passed.
    /// </summary>
    public void Suspend(SuspendMode mode) => SuspendMode = mode;

    /// <summary>
    /// Empty because this class subscribes to nothing and registers itself nowhere.
    /// </summary>
    public void Dispose() { }

    void ILocationObject.SetDesiredPosition(int x, int y) => throw OnlyAPreview;

    void ILocationObject.SetDesiredPosition(MPoint point) => throw OnlyAPreview;

    void ILocationObject.CommitDesiredPosition() => throw OnlyAPreview;

    void ILocationObject.SetAnimationTrigger(string trigger) => throw OnlyAPreview;

    void ILocationObject.SetAnimationBool(string parameterName, bool value) => throw OnlyAPreview;

    void ILocationObject.SetAnimationFloat(string parameterName, float value) => throw OnlyAPreview;

    void ILocationObject.SetAnimationInt(string parameterName, int value) => throw OnlyAPreview;

    void ILocationObject.MoveForward(int speed) => throw OnlyAPreview;

    void ILocationObject.MoveByVector(MPoint vector, int speed) => throw OnlyAPreview;

    void ILocationObject.CheckAlive() => throw OnlyAPreview;

    IInventory? IHasInventory.GetInventoryByType(InventoryType type) => throw OnlyAPreview;

    InventoryWithOwner IHasInventory.GetInventoryWithOwner(InventoryType type) => throw OnlyAPreview;

    InventoryType IHasInventory.GetInventoryType(IInventory inventory) => throw OnlyAPreview;

    void IEncodable.Encode(IEncoder encoder) => throw OnlyAPreview;

    void ITickObject.Tick(long now) => throw OnlyAPreview;

    void ITickObject.Suspend() => throw OnlyAPreview;

    private sealed class PhantomSkillContainer : ISkillContainer
    {
        /// <summary>
        /// Zero for every name, null included, so a view that asks for a skill gets a number and no
        /// exception.
        /// </summary>
        public int Get(string? name, SkillCountAlgorithm algorithm = SkillCountAlgorithm.Addition) => 0;
    }
}
