/*
 * Sends an actor along the points of a named route by giving it one move interaction at a time.
 * Each tick either closes a lap with the bonus or, when the actor has no interaction, starts the
 * next leg. The route index and the current leg carry the progress from tick to tick.
 */
namespace Veltrane.Model.Combat;

/// <summary>Walks a route of the location round and round, running a bonus at the end of each lap.</summary>
public sealed class PatrolBehaviour(IHasLocationObject? model, PatrolBehaviourConfig config)
    : BaseBehaviour(model, config)
{
    private static readonly ILog Log = LogManager.GetLogger<PatrolBehaviour>();

    private MPoint[]? _routePoints;
    private int _currentRoutePointIndex = -1;
    private InteractionMoveToPoint? _leg;

    protected override void Process(long now)
    {
        if (Actor is not { } guard)
            return;
        if (string.IsNullOrEmpty(config.Route))
        {
            Log.Error(
                $"Location object {guard.TemplateIdRef.Key} has PatrolBehaviour but no route data specified for this object instance"
            );
            return;
        }

        TickAt = EveryTick;
        // An unknown route is cached as an empty array, so the actor gets no leg.
        _routePoints ??= Game.Instance.Location.Routes.GetValueOrDefault(config.Route)?.Points ?? [];
        // Clearing the leg keeps the bonus from running again on the next tick. With three points
        // the index goes 0, 1, 2, then comes the bonus, then (2 + 1) % 3 = 0.
        if (_leg is { IsInteractionDone: true } && _currentRoutePointIndex == _routePoints.Length - 1)
        {
            config.FinishRouteBonusIdRef.Run(guard);
            _leg = null;
        }
        else if (guard.Interaction is null && _routePoints.Length > 0 && Grid is { } grid)
        {
            _currentRoutePointIndex = (_currentRoutePointIndex + 1) % _routePoints.Length;
            guard.Interaction = _leg = new InteractionMoveToPoint(
                guard,
                _routePoints[_currentRoutePointIndex],
                Math.Min(grid.AtomsPerCell, guard.GetMoveSpeed())
            );
        }
    }
}
