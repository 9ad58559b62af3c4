namespace Veltrane.Client.Scene;

/// <summary>Finds the object that is the shortest walk from the avatar, preferring one in view and in a straight line.</summary>
internal sealed class InteractionSearch
{
    public const int NoLimit = -1;

    /// <summary>The wedge in front of the camera that counts as in view, in degrees.</summary>
    private const int FovAngle = 20;

    private readonly List<ILocationObject> _candidates = new(capacity: 300);

    /// <param name="distance">In atoms, or <see cref="NoLimit"/>.</param>
    /// <param name="mustBeReachable">Whether to pass over what no path leads to.</param>
    public ILocationObject? Find(
        string? buttonType,
        bool autoInteractionOnly,
        int distance,
        Predicate<ILocationObject>? filter,
        bool mustBeReachable
    )
    {
        if (
            Services.Game
            is not { CurrentAvatar: { } avatar, CurrentLocation: { PathFinderLocation: { } paths } location }
        )
            return null;

        foreach (var thing in location.LocationObjects)
        {
            if (
                thing != avatar
                && (!autoInteractionOnly || thing.isAutoCollect)
                && (distance < 0 || thing.Position.SqDistance(avatar.Position) < (long)distance * distance)
                && thing.Health >= 1
                && (buttonType is null || thing.ToolType?.ButtonType == buttonType)
                && filter?.Invoke(thing) != false
            )
                _candidates.Add(thing);
        }

        var walls = location.WallMapRepository.GetWallMap(WallMap.WalkMapType) ?? paths.WallMap;
        var found = (distance > 0 ? Nearest(inViewOnly: true) : null) ?? Nearest(inViewOnly: false);
        _candidates.Clear();
        return found;

        ILocationObject? Nearest(bool inViewOnly)
        {
            var maxPath = distance < 1 ? int.MaxValue : distance / paths.AtomsPerCell;
            ILocationObject? best = null;
            var (bestWeight, bestSq) = (-1, long.MaxValue);
            foreach (var candidate in _candidates)
            {
                var weight = paths.PathController.GetPathWeight(paths.GetIndex(candidate.Position), maxPath);
                if (weight < 0 && mustBeReachable)
                    continue;
                // Meant, even for the negative weight of something out of reach: the wave then spreads no further.
                maxPath = Math.Min(maxPath, weight);
                if (bestWeight >= 1 && weight >= bestWeight || inViewOnly && !IsInView(candidate))
                    continue;

                // A little short of the object, which may itself stand in a wall.
                var approach = PathStraight.GetAdvancedPosition(avatar.Position, candidate.Position);
                var sq = avatar.Position.SqDistance(approach);
                if (sq >= bestSq)
                    continue;
                if (PathStraight.CanStraight(avatar.Position, approach, walls))
                    (best, bestWeight, bestSq) = (candidate, weight, sq);
                else if (distance < 1)
                    (best, bestWeight) = (candidate, weight);
            }
            return best;
        }
    }

    private static bool IsInView(ILocationObject thing) =>
        Services.CameraService.IsPointInCameraFov(LocationController.ModelToViewPos(thing.Position), FovAngle);
}
