namespace Veltrane.Engine.Physics;

/// <summary>A box, sphere or capsule: the colliders that can also be triggers and parts of rigid bodies.</summary>
public abstract class ConvexCollider : Collider
{
    private int _poseVersion;

    private protected ConvexCollider() { }

    /// <summary>In the object's own space.</summary>
    [Setting]
    public Vector3 Center
    {
        get;
        set => Resize(ref field, value);
    }

    public sealed override Bounds Bounds => Shape.Bounds;

    internal RoundedBox Shape
    {
        get
        {
            var pose = Transform;
            if (_poseVersion == pose.Version)
                return field;
            var (extents, radius) = Measure(Vector3.Abs(pose.WorldScale));
            _poseVersion = pose.Version;
            return field = new(pose.TransformPoint(Center), pose.Rotation, extents, radius);
        }
    }

    /// <summary>The point of the solid that lies nearest; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var core = Shape.NearestInCore(point);
        return core + (point - core).ClampLength(Shape.Radius);
    }

    internal sealed override bool Overlaps(in RoundedBox volume) => volume.Overlaps(Shape);

    private protected abstract (Vector3 Extents, float Radius) Measure(Vector3 scale);

    private protected sealed override bool Sweep(Ray ray, float radius, float reach, out Impact impact) =>
        Shape.Sweep(ray, radius, reach, out impact);

    private protected sealed override void Invalidate()
    {
        _poseVersion = 0;
        base.Invalidate();
    }
}

/// <summary>A box that turns and stretches with its object.</summary>
public sealed class BoxCollider : ConvexCollider
{
    [Setting]
    public Vector3 Size
    {
        get;
        set => Resize(ref field, value);
    } = Vector3.One;

    private protected override (Vector3, float) Measure(Vector3 scale) => (Vector3.Abs(Size) * scale / 2, 0);
}

/// <summary>A sphere, which takes the largest of its object's scales.</summary>
public sealed class SphereCollider : ConvexCollider
{
    [Setting]
    public float Radius
    {
        get;
        set => Resize(ref field, value);
    } = 0.5f;

    private protected override (Vector3, float) Measure(Vector3 scale) =>
        (Vector3.Zero, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}

/// <summary>A cylinder with round ends.</summary>
public sealed class CapsuleCollider : ConvexCollider
{
    [Setting]
    public float Radius
    {
        get;
        set => Resize(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Setting]
    public float Height
    {
        get;
        set => Resize(ref field, value);
    } = 2;

    /// <summary>The axis it lies along: 0 for x, 1 for y, 2 for z.</summary>
    [Setting]
    public int Direction
    {
        get;
        set => Resize(ref field, value);
    } = 1;

    private protected override (Vector3, float) Measure(Vector3 scale)
    {
        var axis = Math.Clamp(Direction, 0, 2);
        var radius = Radius * MathF.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]);
        return (Vector3.Zero.WithElement(axis, MathF.Max(0, Height * scale[axis] / 2 - radius)), radius);
    }
}
