namespace Veltrane.Engine.Physics;

/// <summary>A volume that follows its object, for casts, overlaps, triggers and rigid bodies to find.</summary>
/// <remarks>A query sees a collider where it is at that moment; there is no waiting for a physics step.</remarks>
public abstract class Collider : Component
{
    private static long _lastId;

    private protected Collider() { }

    /// <summary>A trigger stops no rigid body, and tells <see cref="ITriggerListener"/>s what is inside it.</summary>
    [Setting]
    public bool IsTrigger { get; set; }

    /// <summary>The box round it in the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The rigid body that it belongs to: the nearest on its object or above.</summary>
    public RigidBody? Body => GetInParents<RigidBody>();

    internal ulong Id { get; } = (ulong)Interlocked.Increment(ref _lastId);
    internal ColliderProxy? Proxy { get; private set; }
    internal HashSet<Collider>? Ignored { get; private set; }

    /// <summary>Casts a ray against this collider alone. One that is switched off, or that holds the ray's origin, is not hit.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = PhysicsWorld.Far) =>
        Cast(ray, 0, maxDistance, out hit);

    /// <summary>Lets this collider and another pass through each other, as rigid bodies and as triggers.</summary>
    public void IgnoreCollisions(Collider other, bool ignore = true)
    {
        if (ignore)
        {
            (Ignored ??= []).Add(other);
            (other.Ignored ??= []).Add(this);
        }
        else
        {
            Ignored?.Remove(other);
            other.Ignored?.Remove(this);
        }
    }

    internal bool Cast(Ray ray, float radius, float reach, out RayHit hit)
    {
        hit = default;
        if (!IsActiveAndEnabled || !Sweep(ray, radius, reach, out var impact))
            return false;
        var startsInside = impact == default;
        if (startsInside && radius == 0)
            return false;
        hit = new(this, impact.Point, startsInside ? -ray.Direction : impact.Normal, impact.Distance);
        return true;
    }

    internal abstract bool Overlaps(in RoundedBox volume);

    private protected abstract bool Sweep(Ray ray, float radius, float reach, out Impact impact);

    /// <summary>The size or the place has changed.</summary>
    private protected virtual void Invalidate() => Proxy?.Invalidate();

    private protected void Resize<T>(ref T setting, T value)
    {
        setting = value;
        Invalidate();
    }

    protected override void OnEnable()
    {
        Proxy = PhysicsWorld.Add(this);
        Transform.Moved += Invalidate;
        TriggerWatch.Consider(this);
    }

    // A listener that was added just after the collider is there by now.
    protected override void OnStart() => TriggerWatch.Consider(this);

    protected override void OnDisable()
    {
        Transform.Moved -= Invalidate;
        if (Proxy is not null)
            PhysicsWorld.Remove(Proxy);
        Proxy = null;
    }

    protected override void OnDestroy()
    {
        foreach (var other in Ignored ?? [])
            other.Ignored?.Remove(this);
    }
}
