namespace Veltrane.Client.Scene;

/// <summary>Feels along the camera's arm: it stops short of solid things, and makes see-through those that the camera is in.</summary>
public sealed class CameraArm(CharacterCameraRoot root)
{
    public const string ObstacleTag = "CameraObstacle";
    public const string DitherTag = "CameraDither";

    private const int MaxHits = 15;

    private readonly RayHit[] _hits = new RayHit[MaxHits];
    private HashSet<DitherSwitcher> _prevDitherSwitchers = [];
    private HashSet<DitherSwitcher> _curDitherSwitchers = [];
    private Ray _detectWallRay;

    /// <summary>Where the camera can be, as of the last <see cref="DetectObstacle"/>.</summary>
    public Vector3 End { get; private set; }

    private static float Radius => Globals.Configs.CameraPreset.PhysicsCameraSize;

    public bool DetectObstacle()
    {
        var (pivot, ideal) = (root.Parent.Position, root.Transform.Position);
        var origin = pivot + (pivot - ideal) * root._forwardMultiplier;
        _detectWallRay = new(origin, ideal - origin);
        var count = PhysicsWorld.SphereCastAll(_detectWallRay, Radius, _hits, Vector3.Distance(origin, ideal));

        float? nearest = null;
        foreach (var hit in _hits.AsSpan(0, count))
        {
            if (hit is { Collider: { SceneObject.Tag: ObstacleTag, IsTrigger: false }, Distance: > 0 })
                nearest = MathF.Min(hit.Distance, nearest ?? hit.Distance);
            else if (hit.Collider.SceneObject.Tag == DitherTag && hit.Collider.Bounds.Contains(ideal))
                SeeThrough(hit.Collider.Get<DitherSwitcher>());
        }
        // Meant: what was see-through stays so until the cast meets something again.
        if (count > 0)
            RestoreTheRest();

        End = nearest is { } distance ? _detectWallRay.PointAt(distance) : ideal;
        return nearest is not null;
    }

    public void Draw()
    {
        DebugDraw.Line(_detectWallRay.Origin, End, Color.White);
        DebugDraw.WireSphere(End, Radius, Color.White);
    }

    /// <summary>Turns solid again all that the last casts made see-through.</summary>
    public void SeeThroughNothing()
    {
        foreach (var switcher in _prevDitherSwitchers)
            switcher.OrNull()?.Enable();
        _prevDitherSwitchers.Clear();
    }

    private void SeeThrough(DitherSwitcher? switcher)
    {
        if (switcher is null || !_curDitherSwitchers.Add(switcher))
            return;
        switcher.Disable();
        _prevDitherSwitchers.Remove(switcher);
    }

    private void RestoreTheRest()
    {
        SeeThroughNothing();
        (_prevDitherSwitchers, _curDitherSwitchers) = (_curDitherSwitchers, _prevDitherSwitchers);
    }
}
