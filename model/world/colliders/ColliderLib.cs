/*
 * Turns collider configurations into three kinds of result: colliders attached to an owner, free
 * ones, and scratch ones refilled in place. The free and scratch paths all end in the FillCollider
 * overload that switches on the record's type; CreateCollider reaches it through a new
 * CacheCollider, so its result is not shared. Overloads that take an owner or a path-finding flag
 * first let ShapeFor pick the record. The class keeps no state of its own.
 */
namespace Veltrane.Model.World;

/// <summary>Makes colliders from configuration records and location documents; a record that is no collider makes none.</summary>
public static class ColliderLib
{
    /// <summary>
    /// The stored type name selects the decoding constructor, so "Circle" gives a ColliderCircle.
    /// Any other name than the two known ones throws instead of giving null.
    /// </summary>
    public static ICollider DecodeCollider(IDecoder decoder) =>
        decoder.DecodeString("Type") switch
        {
            ColliderRectangle.TypeName => new ColliderRectangle(decoder),
            ColliderCircle.TypeName => new ColliderCircle(decoder),
            _ => throw new InvalidDataException("ColliderLib.DecodeCollider return null"),
        };

    public static ICollider? CreateLocationObjectCollider(
        IConfig? config,
        ILocationObject owner,
        bool createPathfindingCollider
    ) =>
        config switch
        {
            ColliderRectangleConfig rectangle => new CompositeColliderRectangleLocationObj(
                rectangle,
                owner,
                createPathfindingCollider
            ),
            ColliderCircleConfig circle => new ColliderCircleLocationObj(circle, owner, createPathfindingCollider),
            _ => null,
        };

    /// <summary>A free collider, in the shape that <paramref name="owner"/> would meet now.</summary>
    public static ICollider? CreateCollider(
        IConfig? config,
        MPoint position,
        bool isVertical,
        ILocationObject? owner
    ) => CreateCollider(ShapeFor(config, IsUsingPathFinding(owner)), isVertical, position, 0);

    /// <summary>A free collider; a rectangle that is not vertical has its sides exchanged.</summary>
    public static ICollider? CreateCollider(IConfig? config, bool isVertical, MPoint position, int angle) =>
        new CacheCollider().GetCollider(config, isVertical, position, angle);

    /// <summary>
    /// Reduces the owner to the one fact that matters here, whether it is following a path, and
    /// passes that on.
    /// </summary>
    public static ICollider? FillCollider(
        IConfig? config,
        MPoint position,
        bool isVertical,
        ILocationObject? owner,
        ColliderRectangle rectCollider,
        ColliderCircle circleCollider
    ) => FillCollider(config, position, isVertical, IsUsingPathFinding(owner), rectCollider, circleCollider);

    /// <summary>
    /// Passes no angle, so a rectangle filled this way gets the default of 0.
    /// </summary>
    public static ICollider? FillCollider(
        IConfig? config,
        MPoint position,
        bool isVertical,
        bool isUsingPathfinding,
        ColliderRectangle rectCollider,
        ColliderCircle circleCollider
    ) => FillCollider(ShapeFor(config, isUsingPathfinding), isVertical, position, rectCollider, circleCollider);

    /// <summary>Overwrites and returns whichever of the two colliders has the configured shape.</summary>
    public static ICollider? FillCollider(
        IConfig? config,
        bool isVertical,
        MPoint position,
        ColliderRectangle rectCollider,
        ColliderCircle circleCollider,
        int angle = 0
    )
    {
        switch (config)
        {
            case ColliderRectangleConfig rectangle:
                // With half sides of 300 by 100, a vertical rectangle keeps 300 by 100 and one
                // that is not becomes 100 by 300. The angle is handed on separately and plays no
                // part in this exchange.
                var (halfWidth, halfHeight) = isVertical
                    ? (rectangle.HalfWidth, rectangle.HalfHeight)
                    : (rectangle.HalfHeight, rectangle.HalfWidth);
                rectCollider.Init(halfWidth, halfHeight, rectangle.DeltaRadius, position, angle);
                return rectCollider;
            // A circle looks the same from every side, so isVertical and angle are ignored.
            case ColliderCircleConfig circle:
                circleCollider.Init(circle.Radius, circle.DeltaRadius, position);
                return circleCollider;
            // A null record also lands here, and both scratch colliders keep their earlier values.
            default:
                return null;
        }
    }

    /// <summary>An object's collider as <paramref name="owner"/> sees it: while following a path, its path-finder collider or none.</summary>
    public static ICollider? GetColliderForLocationObject(ICollider? collider, ILocationObject? owner) =>
        IsUsingPathFinding(owner) && collider is LocationObjectCollider attached
            ? attached.PathfinderCollider
            : collider;

    /// <summary>
    /// A missing owner, or one without an interaction, counts as not following a path.
    /// </summary>
    private static bool IsUsingPathFinding(ILocationObject? owner) =>
        owner?.Interaction is { IsUsingPathFinding: true };

    /// <summary>
    /// Replaces a record by its path-finder record while a path is followed. The replacement is
    /// taken as it is, without looking for a further one behind it.
    /// </summary>
    private static IConfig? ShapeFor(IConfig? config, bool isUsingPathfinding)
    {
        if (!isUsingPathfinding)
            return config;
        var substitute = config switch
        {
            ColliderRectangleConfig rectangle => rectangle.PathfinderColliderIdRef,
            ColliderCircleConfig circle => circle.PathfinderColliderIdRef,
            _ => null,
        };
        // A record without a path-finder shape keeps its own. GetColliderForLocationObject
        // differs: there a missing path-finder collider means none at all.
        return substitute ?? config;
    }
}
