namespace Veltrane.Client.Scene;

/// <summary>The ground of a location, which says how high it is and where it was touched.</summary>
[CallbackOrder(Create = -10)]
public sealed class LocationTerrainView : Component
{
    /// <summary>The length of every ray, in metres.</summary>
    public const int Distance = 1000;

    private const float Ceiling = 500;

    [Setting]
    internal Collider[] _coliders = [];

    /// <summary>The highest surface there; 0 off the edge.</summary>
    public float RaycastHeight(float x, float z)
    {
        float? height = null;
        var ray = new Ray(new(x, Ceiling, z), Vector3.Down);
        foreach (var collider in _coliders)
        {
            if (collider.Raycast(ray, out var hit, Distance))
                height = MathF.Max(height ?? float.MinValue, hit.Point.Y);
        }
        return height ?? 0;
    }

    public Vector2 GetPointOnTouch(Ray ray) => GetPointOnTouch3(ray).XZ;

    /// <summary>The origin when the ray misses.</summary>
    public Vector3 GetPointOnTouch3(Ray ray)
    {
        foreach (var collider in _coliders)
        {
            if (collider.Raycast(ray, out var hit, Distance))
                return hit.Point;
        }
        return Vector3.Zero;
    }

    /// <summary>How low and how high the ground gets within a map of that size, sea level included.</summary>
    public (float Lowest, float Highest) GetBounds(Vector2 mapSize)
    {
        var map = new Bounds((mapSize / 2).OnGround(), new(mapSize.X, Ceiling, mapSize.Y));
        var (lowest, highest) = (0f, 0f);
        foreach (var collider in _coliders)
        {
            if (collider is not MeshCollider { Mesh: { } mesh })
                continue;
            foreach (var vertex in mesh.Vertices)
            {
                var point = collider.Transform.TransformPoint(vertex.Position);
                if (map.Contains(point))
                    (lowest, highest) = (MathF.Min(lowest, point.Y), MathF.Max(highest, point.Y));
            }
        }
        return (lowest, highest);
    }

    protected override void OnCreate() => LocationController.RegisterTerrain(this);

    protected override void OnDestroy() => LocationController.UnregisterTerrain(this);
}
