namespace Veltrane.Engine.Physics;

/// <summary>Where a cast met a collider. A sphere that overlaps it from the start has distance 0 and point (0, 0, 0).</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
