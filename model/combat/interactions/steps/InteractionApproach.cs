/*
 * Brings the owner within reach of a target or fixed point, one turn or step per tick. Process
 * takes the goal afresh, asks TryFindWaypoint where to head, and has RotateAndGo turn or step. It
 * resolves once the owner faces its aim and reaches the goal, rejects when the owner is dead or
 * suspended or no way is found, and otherwise asks for another tick. A path given at construction
 * is followed through _currentPathIndex, which only grows; without one the path finder is asked.
 */
namespace Veltrane.Model.Combat;

/// <summary>Turns and walks the owner around walls until a target or a point is within reach and in sight.</summary>
public sealed class InteractionApproach : Interaction
{
    /// <summary>The shortest last step, in atoms, so that rounding cannot leave the owner just out of reach.</summary>
    private const int ShortestStep = 100;

    private static readonly ILog Log = LogManager.GetLogger<InteractionApproach>();

    private readonly RotationAlgorithm _rotationAlgorithm = new();
    private readonly WallMap _wallMap;
    private readonly int[]? _path;
    private readonly MPoint _staticTargetPosition;
    private readonly long _sqDistance;

    // An owner without a path finder asks the target's for the way back to it.
    private readonly bool _reversePath;
    private int _currentPathIndex;

    public InteractionApproach(
        bool isInterruptible,
        ILocationObject owner,
        ILocationObject target,
        int distance,
        Item? item,
        IEnumerable<int>? path
    )
        : base(owner, target, item)
    {
        IsInterruptible = isInterruptible;
        _wallMap = InteractionLib.GetWallMapOrWalk(owner, item);
        _path = path?.ToArray();
        // The target's radius widens the reach: distance 300 and radius 50 give 350 squared,
        // 122500. A target without a circular collider adds 0.
        _sqDistance = MathHelper.Square(distance + ((target.Collider as IColliderCircle)?.Radius ?? 0));
        _reversePath = owner.PathFinderLocation is null && target.PathFinderLocation is not null;
    }

    public InteractionApproach(bool isInterruptible, ILocationObject owner, MPoint point, Item? item, int distance)
        : base(owner, null, item)
    {
        IsInterruptible = isInterruptible;
        _wallMap = InteractionLib.GetWallMapOrWalk(owner, item);
        _staticTargetPosition = point;
        _sqDistance = MathHelper.Square(distance);
    }

    public override bool IsInterruptible { get; }
    public override bool IsUsingPathFinding => true;

    public bool IsCompletedPath => _currentPathIndex >= _path?.Length;

    public bool IsApproached(MPoint point, long sqDistance) => Owner.CanReach(point, sqDistance, _wallMap);

    protected override void Process(long now)
    {
        if (Owner.IsDead() || Owner.IsSuspended)
        {
            Reject();
            return;
        }
        if ((Owner.PathFinderLocation ?? Game.Instance.CurrentLocation?.PathFinderLocation) is not { } pathFinder)
        {
            TickAt = EveryTick;
            return;
        }

        var goal = Target is null ? _staticTargetPosition : Owner.GetAimPoint(Target);
        if (!TryFindWaypoint(pathFinder, goal, out var waypoint))
        {
            Reject();
            return;
        }

        // A waypoint is passed with reach 0, so the owner does not stop short of it; only a
        // straight way to the goal may end at the edge of the reach.
        var isFacing = waypoint is { } next ? RotateAndGo(next, goal, 0) : RotateAndGo(goal, goal, _sqDistance);
        if (isFacing && IsApproached(goal, _sqDistance))
            Resolve();
        else
            TickAt = EveryTick;
    }

    /// <summary>False when there is no way; true without a waypoint when the way is straight.</summary>
    private bool TryFindWaypoint(PathFinderLocation pathFinder, MPoint goal, out MPoint? waypoint)
    {
        waypoint = null;
        if (IsApproached(goal, _sqDistance) || IsCompletedPath && !Owner.IsPlayer && Target is { IsPlayer: false })
            return true;

        if (_path is not null)
        {
            waypoint = NextOnPath(_path, pathFinder) ?? goal;
            return true;
        }

        // GetPath takes one end of the way: the goal, or the owner's own position when the route
        // is asked for in reverse.
        var start = _reversePath ? Owner.Position : goal;
        (var isStraight, waypoint) = pathFinder.GetPath(start, _reversePath);
        if (isStraight || waypoint is not null)
            return true;
        Log.Info($"Can not build path to ({start}), owner '{Owner.TemplateIdRef.Key}'");
        return false;
    }

    private MPoint? NextOnPath(int[] path, PathFinderLocation pathFinder)
    {
        // The goal itself takes over from the last cell. With cells [4, 5, 9], standing in 5 moves
        // the index to 2 and returns the position of 9; the next call returns null and the caller
        // heads for the goal. The check also keeps the increment below inside the array.
        if (_currentPathIndex >= path.Length - 1)
            return null;
        if (pathFinder.GetIndex(Owner.Position) == path[_currentPathIndex])
            _currentPathIndex++;
        return pathFinder.GetPosition(path[_currentPathIndex]);
    }

    /// <summary>Turns towards the aim and, once facing it, takes a step that ends at the edge of the reach.</summary>
    /// <returns>Whether the owner faces the aim.</returns>
    private bool RotateAndGo(MPoint aim, MPoint goal, long sqDistance)
    {
        var way = aim - Owner.Position;
        if (!way.IsZero())
        {
            var (angle, exact) = MathHelper.GetLookAngle(way);
            // Above 0 the turn is unfinished: no step is taken in this tick, and Process cannot
            // resolve.
            if (_rotationAlgorithm.TurnModelTo(Owner, angle, RotationAlgorithm.AnglePerTick) > 0)
                return false;
            Owner.ViewAngle = exact;
        }

        if (IsApproached(goal, sqDistance) && (_path is null || IsCompletedPath))
            return true;

        var speed = Owner.GetMoveSpeed();
        Owner.MoveForward(speed);
        if (Owner.DesiredPosition.SqDistance(aim) < sqDistance)
        {
            // With the aim 1000 away, reach 700 and speed 500, a full step would end 500 away, so
            // 300 is asked for instead. A gap of 40 is raised to 100, and speed caps both.
            var gap = (int)Math.Ceiling(Math.Sqrt(way.SqLength()) - Math.Sqrt(sqDistance));
            Owner.MoveForward(Math.Min(speed, Math.Max(ShortestStep, gap)));
        }
        return true;
    }
}
