namespace Veltrane.Engine.Physics;

/// <summary>The surface of a mesh, such as the terrain. Rays meet only the fronts of its triangles.</summary>
public sealed class MeshCollider : Collider
{
    private int _poseVersion;

    /// <summary>After changing the mesh in place, set it again.</summary>
    [Setting]
    public Mesh? Mesh
    {
        get;
        set => Resize(ref field, value);
    }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    private Matrix4x4 ToLocal
    {
        get
        {
            if (_poseVersion != Transform.Version)
                (field, _poseVersion) = (Transform.WorldToLocal, Transform.Version);
            return field;
        }
    }

    /// <summary>The triangles that may reach into a box of the world.</summary>
    internal Scratch<Triangle> TrianglesNear(Bounds box)
    {
        var found = Scratch<Triangle>.Rent();
        if (Mesh.IsAlive() && ToLocal != default)
            TriangleTree.Of(Mesh).Collect(box.Transformed(ToLocal), Transform.LocalToWorld, found.Items);
        return found;
    }

    internal override bool Overlaps(in RoundedBox volume)
    {
        using var near = TrianglesNear(volume.Bounds);
        foreach (var triangle in near.Items)
            if (volume.Overlaps(triangle))
                return true;
        return false;
    }

    private protected override bool Sweep(Ray ray, float radius, float reach, out Impact impact) =>
        radius == 0 ? CastRay(ray, reach, out impact) : CastSphere(ray, radius, reach, out impact);

    private bool CastRay(Ray ray, float reach, out Impact impact)
    {
        impact = default;

        // The direction keeps the length that the scale gives it, so that distances stay those of the world.
        var (origin, direction) = (
            Vector3.Transform(ray.Origin, ToLocal),
            Vector3.TransformNormal(ray.Direction, ToLocal)
        );
        if (!Mesh.IsAlive() || TriangleTree.Of(Mesh).Raycast(origin, direction, ref reach) is not { } triangle)
            return false;
        impact = new(reach, ray.PointAt(reach), triangle.Transformed(Transform.LocalToWorld).Normal);
        return true;
    }

    private bool CastSphere(Ray ray, float radius, float reach, out Impact impact)
    {
        impact = default;
        var isHit = false;
        using var near = TrianglesNear(Bounds.Around(ray.Origin, ray.PointAt(reach)).Expanded(radius));
        foreach (var triangle in near.Items)
            if (triangle.Sweep(ray, radius, reach, out var nearer))
                (isHit, impact, reach) = (true, nearer, nearer.Distance);
        return isHit;
    }
}
