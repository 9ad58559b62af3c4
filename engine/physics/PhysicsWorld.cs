using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Veltrane.Engine.Physics;

/// <summary>Casts and overlaps among all running colliders.</summary>
/// <remarks>
/// A query takes in every layer and reports triggers unless told otherwise. One that fills a buffer returns how many
/// it wrote, in no order; when more are hit than fit, a cast keeps the nearest.
/// </remarks>
public static class PhysicsWorld
{
    /// <summary>How far a cast goes unless told otherwise.</summary>
    public const float Far = 10_000;

    private static readonly List<ColliderProxy> Stale = [];
    private static readonly List<IDynamicTreeProxy> Candidates = [];
    private static DynamicTree _tree = NewTree();
    private static Filter _rayFilter;

    static PhysicsWorld()
    {
        FrameLoop.Add(FramePhase.Physics, CatchUp);
        FrameLoop.OnReset(Forget);
    }

    /// <summary>
    /// Readies the simulation of rigid bodies, so that it is not set up in the middle of play, in the frame in which
    /// the first body starts to move.
    /// </summary>
    public static void PrepareSimulation() => Simulation.Prepare();

    /// <summary>The nearest collider on a ray, passing over any that holds the ray's origin.</summary>
    public static bool Raycast(
        Ray ray,
        out RayHit hit,
        float maxDistance = Far,
        LayerMask? layers = null,
        bool triggers = true
    )
    {
        hit = default;
        CatchUp();
        _rayFilter = new(layers, triggers);
        if (
            ray.Direction == Vector3.Zero
            || !_tree.RayCast(
                ray.Origin,
                ray.Direction,
                maxDistance,
                static proxy => _rayFilter.Accepts(ColliderOf(proxy)),
                null,
                out var found,
                out var normal,
                out var distance
            )
            || found is null
        )
            return false;
        hit = new(ColliderOf(found), ray.PointAt(distance), normal, distance);
        return true;
    }

    /// <summary>Every collider on a ray, nearest first.</summary>
    public static RayHit[] RaycastAll(
        Ray ray,
        float maxDistance = Far,
        LayerMask? layers = null,
        bool triggers = true
    ) => SphereCastAll(ray, 0, maxDistance, layers, triggers);

    public static int RaycastAll(
        Ray ray,
        Span<RayHit> hits,
        float maxDistance = Far,
        LayerMask? layers = null,
        bool triggers = true
    ) => SphereCastAll(ray, 0, hits, maxDistance, layers, triggers);

    /// <summary>Every collider that a sphere touches as it moves along a ray, nearest first.</summary>
    public static RayHit[] SphereCastAll(
        Ray ray,
        float radius,
        float maxDistance = Far,
        LayerMask? layers = null,
        bool triggers = true
    )
    {
        using var found = Cast(ray, radius, maxDistance, new(layers, triggers));
        return [.. found.Items];
    }

    public static int SphereCastAll(
        Ray ray,
        float radius,
        Span<RayHit> hits,
        float maxDistance = Far,
        LayerMask? layers = null,
        bool triggers = true
    )
    {
        using var found = Cast(ray, radius, maxDistance, new(layers, triggers));
        return Fill(hits, found.Items);
    }

    public static int OverlapBox(
        Vector3 center,
        Vector3 halfExtents,
        Quaternion rotation,
        Span<Collider> colliders,
        LayerMask? layers = null,
        bool triggers = true
    )
    {
        using var found = Overlapping(new(center, rotation.Normalized, Vector3.Abs(halfExtents), 0), layers, triggers);
        return Fill(colliders, found.Items);
    }

    public static int OverlapSphere(
        Vector3 center,
        float radius,
        Span<Collider> colliders,
        LayerMask? layers = null,
        bool triggers = true
    )
    {
        using var found = Overlapping(new(center, Quaternion.Identity, Vector3.Zero, radius), layers, triggers);
        return Fill(colliders, found.Items);
    }

    internal static Scratch<Collider> Overlapping(in RoundedBox volume, LayerMask? layers = null, bool triggers = true)
    {
        var found = Near(volume.Bounds, layers, triggers);
        for (var i = found.Items.Count - 1; i >= 0; i--)
            if (!found.Items[i].Overlaps(volume))
                found.Items.RemoveAt(i);
        return found;
    }

    /// <summary>The colliders whose bounds reach into a box.</summary>
    internal static Scratch<Collider> Near(Bounds box, LayerMask? layers, bool triggers)
    {
        CatchUp();
        _tree.Query(Candidates, new JBoundingBox(box.Min, box.Max));
        return TakeCandidates(new(layers, triggers));
    }

    internal static ColliderProxy Add(Collider collider)
    {
        var proxy = new ColliderProxy(collider);
        proxy.Invalidate();
        return proxy;
    }

    internal static void Remove(ColliderProxy proxy)
    {
        if (proxy.IsInTree)
            _tree.RemoveProxy(proxy);
        (proxy.IsInTree, proxy.IsStale) = (false, false);
    }

    internal static void NoteStale(ColliderProxy proxy) => Stale.Add(proxy);

    private static Scratch<RayHit> Cast(Ray ray, float radius, float reach, Filter filter)
    {
        reach = MathF.Min(reach, Far);
        CatchUp();
        var path = Bounds.Around(ray.Origin, ray.PointAt(reach)).Expanded(radius);
        if (radius > 0)
            _tree.Query(Candidates, new JBoundingBox(path.Min, path.Max));
        else if (ray.Direction != Vector3.Zero)
            _tree.Query(Candidates, ray.Origin, ray.Direction);

        using var near = TakeCandidates(filter);
        var hits = Scratch<RayHit>.Rent();
        foreach (var collider in near.Items)
            if (collider.Cast(ray, radius, reach, out var hit))
                hits.Items.Add(hit);
        hits.Items.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    private static Scratch<Collider> TakeCandidates(Filter filter)
    {
        var accepted = Scratch<Collider>.Rent();
        foreach (var proxy in Candidates)
            if (filter.Accepts(ColliderOf(proxy)))
                accepted.Items.Add(ColliderOf(proxy));
        Candidates.Clear();
        return accepted;
    }

    private static int Fill<T>(Span<T> buffer, List<T> found)
    {
        var count = Math.Min(buffer.Length, found.Count);
        for (var i = 0; i < count; i++)
            buffer[i] = found[i];
        return count;
    }

    /// <summary>Files what has come or moved since the last query.</summary>
    private static void CatchUp()
    {
        foreach (var proxy in Stale)
        {
            if (!proxy.IsStale)
                continue;
            proxy.IsStale = false;
            var bounds = proxy.Collider.Bounds;
            proxy.WorldBoundingBox = new(bounds.Min, bounds.Max);

            // One collider flung out of the world must not take the tree with it.
            if (!(bounds.Center.Length() + bounds.Size.Length() < 100 * Far))
                Remove(proxy);
            else if (proxy.IsInTree)
                _tree.Update(proxy);
            else
            {
                _tree.AddProxy(proxy, active: false);
                proxy.IsInTree = true;
            }
        }

        Stale.Clear();
    }

    private static void Forget()
    {
        Stale.Clear();
        _tree = NewTree();
    }

    // The tree is only asked; it need not keep track of pairs.
    private static DynamicTree NewTree() => new(static (_, _) => false);

    private static Collider ColliderOf(IDynamicTreeProxy proxy) => ((ColliderProxy)proxy).Collider;

    private readonly record struct Filter(LayerMask? Layers, bool Triggers)
    {
        public bool Accepts(Collider collider) =>
            (Triggers || !collider.IsTrigger) && Layers?.Contains(collider.SceneObject.Layer) != false;
    }
}
