namespace Veltrane.Model.World;

/// <summary>The physics of a location, and the geometric tests on its colliders.</summary>
public static class PhysicsLib
{
    private static PhysicsStep _step = new();

    /// <summary>Raised when objects come or go, and cleared after every commit: it wakes only the next object.</summary>
    public static bool ForceAwake
    {
        get => _step.ForceAwake;
        set => _step.ForceAwake = value;
    }

    public static MovableObject CurrentMovableObject => _step.Mover;

    /// <summary>Replaces a pushed object's desired position by the one that colliders and walls allow.</summary>
    public static void CommitPhysics(ILocationObject item, ColliderMultipleCellMap physicsMap, int physicsMapUnits) =>
        _step.Commit(item, physicsMap, physicsMapUnits);

    /// <summary>Whether a point lies inside a filed collider or a wall.</summary>
    public static bool IsPointAffectedByColliders(
        MPoint point,
        ColliderMultipleCellMap physicsMap,
        Location location,
        int physicsMapUnits
    )
    {
        var cell = point / physicsMapUnits;
        foreach (var collider in physicsMap.ItemsInCell(cell.X, cell.Y))
            if (IsPointInCollider(point, collider))
                return true;
        return location.PathFinderLocation is { } grid && _step.IsPointInWallCollider(point, grid);
    }

    public static bool IsPointWithinLocationBorders(MPoint point, MPoint size) =>
        point.X >= 0 && point.X < size.X && point.Y >= 0 && point.Y < size.Y;

    /// <summary>Whether a point lies in a collider widened by a distance. A circle's edge is outside, a rectangle's inside.</summary>
    public static bool IsPointInCollider(MPoint point, ICollider? collider, long distance = 0) =>
        collider switch
        {
            IColliderCircle circle => point.SqDistance(circle.Position) < MathHelper.Square(distance + circle.Radius),
            IColliderRectangle rectangle when PushResponse.ToLocal(point, rectangle) is var (x, y) => Math.Abs(x)
                <= distance + rectangle.HalfWidth
                && Math.Abs(y) <= distance + rectangle.HalfHeight,
            _ => false,
        };

    /// <summary>The point of the target's collider that is nearest to <paramref name="self"/>.</summary>
    public static MPoint GetClosestPoint(ILocationObject self, ILocationObject target) =>
        GetClosestPoint(self, target.Position, target.Angle, target.Collider);

    public static MPoint GetClosestPoint(
        ILocationObject self,
        MPoint targetPosition,
        int targetAngle,
        ICollider? targetCollider
    )
    {
        var from = self.Position;
        switch (targetCollider)
        {
            case IColliderCircle circle:
                if (from == targetPosition)
                    return from;
                var way = targetPosition - from;
                var length = Math.Sqrt(way.SqLength());
                var share = (length - circle.Radius) / length;
                return from + new MPoint((int)(share * way.X), (int)(share * way.Y));
            case IColliderRectangle { HalfWidth: var halfWidth, HalfHeight: var halfHeight }:
                var local = GetRotatedPosition(from - targetPosition, targetAngle);
                var clamped = new MPoint(
                    Math.Clamp(local.X, -halfWidth, halfWidth),
                    Math.Clamp(local.Y, -halfHeight, halfHeight)
                );
                return clamped == local ? from : targetPosition + GetRotatedPosition(clamped, -targetAngle);
            default:
                return targetPosition;
        }
    }

    /// <summary>Whether two objects' colliders are within a distance, with no wall between their centres.</summary>
    public static bool CanInteract(
        ILocationObject? self,
        ILocationObject? target,
        long distance,
        WallMap? wallMap = null
    )
    {
        if (self is null || target is null)
            throw new ArgumentException("self && target must be set");
        return self == target
            || GetClosestPoint(target, self).SqDistance(GetClosestPoint(self, target)) <= distance * distance
                && (wallMap is null || PathStraight.CanStraight(self.Position, target.Position, wallMap));
    }

    public static bool IsPointInFOV(MPoint point, ILocationObject observer, int fov) =>
        IsPointInFOV(point, observer.Position, observer.Angle, fov);

    /// <summary>Whether a point lies in a sector. The width counts modulo 360, so 359 is all round and 360 nothing.</summary>
    public static bool IsPointInFOV(MPoint point, MPoint centre, int angle, int fov)
    {
        var width = Trigonometry.Normalize(fov);
        return width <= 180
            ? IsInCone(point - centre, angle, width)
            : !IsInCone(point - centre, angle + 180, 360 - width);
    }

    /// <summary>The physics cells in which a collider is filed; a rectangle's cover every way it could turn.</summary>
    public static MRectangle ColliderRectArea(ICollider? collider, int physicsMapUnits) =>
        collider switch
        {
            IColliderCircle circle => CircleColliderRectArea(
                circle.Position,
                circle.Radius,
                circle.DeltaRadius,
                physicsMapUnits
            ),
            IColliderRectangle box => CircleColliderRectArea(
                box.Position,
                box.HalfWidth + box.HalfHeight,
                box.DeltaRadius,
                physicsMapUnits
            ),
            _ => MRectangle.Zero,
        };

    public static MRectangle CircleColliderRectArea(MPoint centre, int radius, int deltaRadius, int physicsMapUnits) =>
        new(centre / physicsMapUnits, (radius + deltaRadius - 1).DivOrZero(physicsMapUnits) + 1);

    /// <summary>Turns a point about the origin, anticlockwise: the other way than headings grow.</summary>
    public static MPoint GetRotatedPosition(MPoint point, int angle)
    {
        var (sin, cos) = (Trigonometry.Sin(angle), Trigonometry.Cos(angle));
        return new MPoint(cos * point.X - sin * point.Y, sin * point.X + cos * point.Y) / Trigonometry.Scale;
    }

    /// <summary>Forgets what earlier commits left behind, for a new game.</summary>
    internal static void ResetStatics() => _step = new();

    private static bool IsInCone(MPoint offset, int angle, int width)
    {
        var (right, left) = (angle + width / 2, angle - width / 2);
        return Trigonometry.Sin(right) * offset.Y > Trigonometry.Cos(right) * offset.X
            && Trigonometry.Sin(left) * offset.Y < Trigonometry.Cos(left) * offset.X;
    }
}
