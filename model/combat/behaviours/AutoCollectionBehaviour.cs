namespace Veltrane.Model.Combat;

/// <summary>Works through the objects that have a target skill, nearest by path first, and stops for good when none is left.</summary>
public sealed class AutoCollectionBehaviour : BaseBehaviour
{
    // A search can flood the whole grid, so the location affords one a tick.
    private static long _lastFindTargetTick = Never;

    private readonly AutoCollectionBehaviourConfig _config;
    private readonly ILocationObject? _collector;
    private Dictionary<int, ILocationObject>? _indexObjects;
    private PathController? _pathController;
    private ILocationObject? _target;
    private List<int>? _path;
    private long _currentWallMapVersion;

    public AutoCollectionBehaviour(IHasLocationObject? model, AutoCollectionBehaviourConfig config)
        : base(model, config)
    {
        _config = config;
        _collector = Actor;
        _collector?.Interaction?.Reject();
    }

    internal static void ResetStatics() => _lastFindTargetTick = Never;

    protected override void Process(long now)
    {
        TickAt = EveryTick;
        // The player's effect can outlive the avatar's stay in a location: it waits until the avatar is in one again.
        if (_collector is not { CurrentLocation: { } location } collector)
            return;

        if (now == _lastFindTargetTick || location.PathFinderLocation is not { } grid)
            return;

        var wallMap = location.FindWallMap(collector.TemplateIdRef.DefaultWallMap) ?? grid.WallMap;
        if (_target is not { IsSuspended: false, Health: > 0 } || wallMap.Version != _currentWallMapVersion)
        {
            _lastFindTargetTick = now;
            _currentWallMapVersion = wallMap.Version;
            _indexObjects ??= IndexTargets(location, grid);
            _pathController ??= new PathController(wallMap);
            _pathController.PathChangeStart(grid.GetIndex(collector.Position));
            (_target, _path) = FindNearest(_pathController, _indexObjects);
        }

        if (_target is null)
        {
            collector.Interaction?.Reject();
            TickAt = Never;
        }
        else if (collector.Interaction is null)
        {
            InteractionLib.Interact(new(collector, _target, _config.InteractionIdRef, path: _path));
            _path = null;
        }
    }

    private (ILocationObject? Target, List<int>? Path) FindNearest(
        PathController wave,
        Dictionary<int, ILocationObject> targets
    )
    {
        foreach (var node in wave.EnumeratePathNodes())
            if (targets.GetValueOrDefault(node.Index) is { IsSuspended: false } target)
                return (target, wave.InversePathEnumerator(node.Index).Path);
        return (_config.IgnorePlayer ? null : Game.Instance.CurrentAvatar, null);
    }

    /// <summary>Each target under its own cell and those a metre to each side, so that one standing in a wall is found too.</summary>
    private Dictionary<int, ILocationObject> IndexTargets(Location location, PathFinderLocation grid)
    {
        var metre = Globals.Configs.Units.UnitsPerMeter;
        ReadOnlySpan<MPoint> neighbours = [new(metre, 0), new(0, metre), new(-metre, 0), new(0, -metre)];
        Dictionary<int, ILocationObject> targets = [];
        foreach (var candidate in location.LocationObjects)
            if (
                candidate.Skills.Get(_config.TargetSkillId) >= 1
                && targets.TryAdd(grid.GetIndex(candidate.Position), candidate)
            )
                foreach (var offset in neighbours)
                    targets[grid.GetIndex(candidate.Position + offset)] = candidate;
        return targets;
    }
}
