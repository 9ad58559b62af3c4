/*
 * Lets the tree hold a collider by a stored box and pass rays on to it; when the collider moves or
 * changes size, Invalidate reports it to PhysicsWorld as stale.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Veltrane.Engine.Physics;

/// <summary>What stands for a running collider in the tree of all of them.</summary>
internal sealed class ColliderProxy(Collider collider) : IDynamicTreeProxy, IRayCastable
{
    public Collider Collider => collider;
    public bool IsStale { get; set; }
    public bool IsInTree { get; set; }
    public int NodePtr { get; set; }
    public int SetIndex { get; set; } = -1;
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox { get; set; }

    public void Invalidate()
    {
        // One report is enough until the flag is cleared.
        if (!IsStale)
            PhysicsWorld.NoteStale(this);
        IsStale = true;
    }

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        // On a miss the hit is default, so normal and distance are zero.
        var isHit = collider.Raycast(new(origin, direction), out var hit);
        (normal, lambda) = (hit.Normal, hit.Distance);
        return isHit;
    }
}
