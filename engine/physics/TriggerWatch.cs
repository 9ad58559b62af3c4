/*
 * Compares, in each physics step, what overlaps each watched collider with what did the step
 * before, and tells its trigger listeners the difference. Colliders hand themselves to Consider
 * when enabled and again when started; Step then runs Compare on each entry, and drops those
 * switched off without any exit calls.
 */
namespace Veltrane.Engine.Physics;

/// <summary>Keeps track of what overlaps the colliders that somebody listens to; all others cost nothing.</summary>
internal static class TriggerWatch
{
    private static readonly OrderedDictionary<ConvexCollider, List<Collider>> Watched = [];

    static TriggerWatch()
    {
        FrameLoop.Add(FramePhase.Physics, Step);
        FrameLoop.OnReset(Watched.Clear);
    }

    public static void Consider(Collider collider)
    {
        // The second call for a collider keeps the list it has, so nothing inside is entered
        // twice.
        if (collider is ConvexCollider convex && collider.Get<ITriggerListener>() is not null)
            Watched.TryAdd(convex, []);
    }

    private static void Step()
    {
        // Counting by index lets a listener enable another collider meanwhile; stepping back after
        // a removal visits the entry that slid into its place.
        for (var i = 0; i < Watched.Count; i++)
        {
            var (collider, inside) = Watched.GetAt(i);
            if (collider.IsActiveAndEnabled)
                Compare(collider, inside);
            else
                Watched.RemoveAt(i--);
        }
    }

    private static void Compare(ConvexCollider collider, List<Collider> inside)
    {
        using var now = PhysicsWorld.Overlapping(collider.Shape);
        // Backwards, so that a removal shifts only items already checked.
        for (var i = now.Items.Count - 1; i >= 0; i--)
        {
            var other = now.Items[i];
            if (
                other.SceneObject == collider.SceneObject
                || !(collider.IsTrigger || other.IsTrigger)
                || collider.Ignored?.Contains(other) == true
            )
                now.Items.RemoveAt(i);
        }

        foreach (var other in inside)
            if (!now.Items.Contains(other))
                Listeners.Tell<ITriggerListener>(
                    collider,
                    other,
                    static (listener, other) => listener.OnTriggerExit(other)
                );

        // A newcomer gets enter and then stay in the same step.
        foreach (var other in now.Items)
        {
            if (!inside.Contains(other))
                Listeners.Tell<ITriggerListener>(
                    collider,
                    other,
                    static (listener, other) => listener.OnTriggerEnter(other)
                );
            Listeners.Tell<ITriggerListener>(
                collider,
                other,
                static (listener, other) => listener.OnTriggerStay(other)
            );
        }

        inside.Clear();
        inside.AddRange(now.Items);
    }
}
