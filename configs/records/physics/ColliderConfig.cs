namespace Veltrane.Configs;

/// <summary>The shape of an object or of an attack, in atoms.</summary>
public abstract class ColliderConfig : IConfig
{
    public string? Key { get; init; }

    /// <summary>The margin beyond the shape within which movers are pushed out.</summary>
    public int DeltaRadius { get; init; }

    /// <summary>The shape that path finding uses instead; absent, this one.</summary>
    public string? PathfinderColliderId { get; init; }
    public ColliderConfig? PathfinderColliderIdRef => Resolve(ref field, PathfinderColliderId);
}

/// <summary>A round collider.</summary>
public sealed class ColliderCircleConfig : ColliderConfig
{
    public int Radius { get; init; }
}

/// <summary>A rectangular collider that turns with its object.</summary>
public sealed class ColliderRectangleConfig : ColliderConfig
{
    public int HalfWidth { get; init; }
    public int HalfHeight { get; init; }
}
