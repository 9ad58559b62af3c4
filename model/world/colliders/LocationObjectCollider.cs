namespace Veltrane.Model.World;

/// <summary>A collider that belongs to a location object and stands wherever that object does.</summary>
public abstract class LocationObjectCollider(ILocationObject owner, int deltaRadius, IConfig? pathfinderConfig)
    : ICollider
{
    /// <summary>The shape that an object following a path meets in place of this one.</summary>
    public ICollider? PathfinderCollider { get; } =
        ColliderLib.CreateLocationObjectCollider(pathfinderConfig, owner, createPathfindingCollider: false);

    public int DeltaRadius => deltaRadius;

    // Physics reads the colliders around a mover many times a tick, and need not fetch each owner for it: an owner of
    // the model's own kind copies its position here whenever it moves.
    private readonly bool _isFollowedByOwner = owner is LocationObjectBase;
    private MPoint _ownerPosition = owner.Position;

    public MPoint Position
    {
        get => _isFollowedByOwner ? _ownerPosition : Owner.Position;
        internal set => _ownerPosition = value;
    }
    public long PhysicsProcessedStep { get; set; }
    public bool Sleeping { get; set; }

    protected ILocationObject Owner { get; } = owner;

    public void Encode(IEncoder encoder) =>
        throw new NotSupportedException("The collider of a location object is named by its template and never saved");
}

/// <summary>The round collider of a location object.</summary>
public sealed class ColliderCircleLocationObj(
    ColliderCircleConfig config,
    ILocationObject owner,
    bool createPathfindingCollider
)
    : LocationObjectCollider(
        owner,
        config.DeltaRadius,
        createPathfindingCollider ? config.PathfinderColliderIdRef : null
    ),
        IColliderCircle
{
    public int Radius { get; } = config.Radius;
}

/// <summary>The rectangular collider of a location object, which turns with it.</summary>
public class ColliderRectangleLocationObj(
    ColliderRectangleConfig config,
    ILocationObject owner,
    bool createPathfindingCollider
)
    : LocationObjectCollider(
        owner,
        config.DeltaRadius,
        createPathfindingCollider ? config.PathfinderColliderIdRef : null
    ),
        IColliderRectangle
{
    public int HalfWidth { get; } = config.HalfWidth;
    public int HalfHeight { get; } = config.HalfHeight;
    public int Angle => Owner.Angle;
}
