/*
 * Moves an actor in short legs to neighbouring cells until a set distance is used up, then lets it
 * rest for the idle time. Process first waits out a random delay, then either runs Walk or checks
 * whether the rest is over. Walk starts a leg only when the actor has no interaction:
 * ChooseDestination picks a neighbour in a clear line, and SpendDistance charges the leg to the
 * remaining distance, which brings on the change to Idle.
 */
namespace Veltrane.Model.Combat;

/// <summary>Strolls from cell to cell for a distance, rests, and strolls again.</summary>
public sealed class WanderingBehaviour(IHasLocationObject? model, WanderingBehaviourConfig config)
    : RoamingBehaviour(model, config)
{
    private const int MaxTries = 10;
    private const int SecondsPerLeg = 2;

    private readonly OrderedDictionary<Node8.Direction, int> _allowedDirections = [];
    private readonly Node8 _node8 = new();

    // A delay before the first step, so that a herd does not set off as one.
    private int _phase = Game.Instance.Random(config.IdleTime);
    private long _remainingDistance = config.WalkRadius;
    private long _walkEndAt;
    private long _idleEndAt;
    private Node8.Direction _lastDirection = Node8.Direction.None;
    private WallMap? _pathWallMap;

    /// <summary>The two halves of an outing.</summary>
    public enum BehaviourStates
    {
        Walk,
        Idle,
    }

    /// <summary>
    /// Starts as Walk, the enum's zero value, so the first outing needs no rest before it.
    /// </summary>
    public BehaviourStates BehaviourState { get; private set; }

    protected override void Process(long now)
    {
        if (Actor is not { } wanderer)
            return;
        // The right side of the assignment is evaluated first, so the delay is added to the tick
        // before it is zeroed, and this branch runs at most once.
        if (_phase >= 1)
        {
            (TickAt, _phase) = (now + _phase, 0);
            return;
        }

        TickAt = EveryTick;
        if (BehaviourState == BehaviourStates.Walk)
            Walk(wanderer, now);
        else if (now >= _idleEndAt)
            BehaviourState = BehaviourStates.Walk;
    }

    private void Walk(ILocationObject wanderer, long now)
    {
        if (wanderer.Interaction is not null)
        {
            // A leg that takes this long has run into something.
            if (_walkEndAt < now)
                wanderer.Interaction = null;
        }
        else if (_remainingDistance < 1)
        {
            BehaviourState = BehaviourStates.Idle;
            _idleEndAt = now + config.IdleTime;
            // Forgotten so that the next outing does not favour the direction in which this one
            // ended.
            _lastDirection = Node8.Direction.None;
            _remainingDistance = config.WalkRadius;
        }
        else if (Grid is { } grid)
        {
            WalkTo(wanderer, ChooseDestination(wanderer.Position, grid), grid);
            _walkEndAt = now + SecondsPerLeg * Globals.Configs.Units.TicksPerSecond;
        }
    }

    private MPoint ChooseDestination(MPoint position, PathFinderLocation grid)
    {
        var start = new MPoint(
            Math.Clamp(position.X, 0, grid.AtomsPerCell * grid.Width),
            Math.Clamp(position.Y, 0, grid.AtomsPerCell * grid.Height)
        );
        _pathWallMap ??= Game.Instance.Location.FindWallMap(config.WallMap) ?? grid.WallMap;
        _node8.Reuse(_pathWallMap.NodeForPathFinder(grid.GetIndex(start)));
        _node8.FillNeighborsDirection(_allowedDirections);

        // Hemmed in, it stays where it is; a cell with no way out draws no direction at all.
        var (direction, destination) = (Node8.Direction.None, position);
        // Draws can repeat, so ten tries may miss a reachable neighbour; the destination is then
        // the actor's own position.
        for (var tries = 0; tries < MaxTries && _allowedDirections.Count > 0; tries++)
        {
            direction = PickDirection();
            var candidate = grid.GetPosition(_allowedDirections[direction]);
            if (PathStraight.CanStraight(start, candidate, _pathWallMap))
            {
                destination = candidate;
                break;
            }
        }
        _lastDirection = direction;
        return SpendDistance(start, destination);
    }

    private Node8.Direction PickDirection()
    {
        // The chance is drawn only when there is a direction to keep and the setting is positive,
        // so reordering these conditions changes how many random numbers are used.
        var keepsStraight =
            _lastDirection != Node8.Direction.None
            && config.StraightChance > 0
            && Game.Instance.Chance(config.StraightChance);
        return keepsStraight && _allowedDirections.ContainsKey(_lastDirection)
            ? _lastDirection
            : _allowedDirections.GetAt(Game.Instance.Random(_allowedDirections.Count)).Key;
    }

    /// <summary>Counts a leg against the outing, cutting it short where the outing ends.</summary>
    private MPoint SpendDistance(MPoint start, MPoint destination)
    {
        var way = destination - start;
        var length = MathF.Sqrt(way.SqLength());
        // With 300 left and a way of (300, 400), the length is 500, so the leg shrinks to (180,
        // 240) and nothing remains. A length of zero does not reach the division, because Walk
        // asks for a leg only with at least 1 left.
        if (_remainingDistance < (long)length)
            destination =
                start
                + new MPoint((int)(way.X / length * _remainingDistance), (int)(way.Y / length * _remainingDistance));
        _remainingDistance = Math.Max(0, _remainingDistance - (long)length);
        return destination;
    }
}
