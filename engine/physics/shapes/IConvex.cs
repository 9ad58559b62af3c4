using Jitter2.Collision;

namespace Veltrane.Engine.Physics;

/// <summary>A convex solid in world space: a core, and a skin of some thickness round it.</summary>
internal interface IConvex : ISupportMappable
{
    float Radius { get; }

    /// <summary>The point of the core that lies nearest to another.</summary>
    Vector3 NearestInCore(Vector3 point);
}

/// <summary>Where a moving point or sphere first touches something. A sphere that starts within it has all zeros.</summary>
internal readonly record struct Impact(float Distance, Vector3 Point, Vector3 Normal);

/// <summary>The one way in which rays and spheres are moved against convex solids.</summary>
internal static class Sweeps
{
    private const float Tolerance = 1e-4f;
    private const int MaxSteps = 32;

    /// <summary>
    /// Newton's method on the gap: the solid lies wholly behind the plane at its nearest point, so the sphere can
    /// always go as far as that plane, and has missed once it no longer approaches it.
    /// </summary>
    public static bool Sweep<T>(this T solid, Ray ray, float radius, float reach, out Impact impact)
        where T : struct, IConvex
    {
        impact = default;
        var (distance, normal) = (0f, Vector3.Zero);
        for (var step = 0; step < MaxSteps && distance <= reach; step++)
        {
            var centre = ray.PointAt(distance);
            var nearest = solid.NearestInCore(centre);
            var apart = Vector3.Distance(centre, nearest);
            var gap = apart - solid.Radius - radius;

            // Far from the origin a float is coarser than the tolerance.
            var tolerance = MathF.Max(Tolerance, centre.Length() * 4e-7f);
            if (apart > 10 * tolerance || (step == 0 && apart > 0))
                normal = (centre - nearest) / apart;
            if (gap <= tolerance)
            {
                if (step > 0)
                    impact = new(distance, nearest + normal * solid.Radius, normal);
                return true;
            }

            var approach = Vector3.Dot(ray.Direction, nearest - centre) / apart;
            if (approach <= 0)
                return false;
            distance += gap / approach;
        }

        return false;
    }
}
