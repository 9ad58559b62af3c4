/*
 * Finds the colliders that overlap the capsule's surroundings at creation and switches off
 * collisions between them and the capsule. A sphere is swept along the capsule's axis to find
 * them, and the player's capsule is added separately. The work is done once, so colliders that
 * arrive later are not covered.
 */
namespace Veltrane.Client.Scene;

/// <summary>Lets the capsule beside it pass through the player, and through whatever it finds itself inside when it is created.</summary>
public sealed class IgnoreAllObstructingColliders : Component
{
    private static readonly ILog Log = LogManager.GetLogger<IgnoreAllObstructingColliders>();

    /// <summary>These stay solid.</summary>
    [Setting]
    internal List<Collider> _important = [];

    [Setting]
    internal bool _isEnabled = true;

    protected override void OnCreate()
    {
        if (!_isEnabled)
            return;
        var capsule = Require<CapsuleCollider>();
        // Half the height along the capsule's axis, in local space: a height of 2 along Y gives
        // one unit up and one down from the centre.
        var half = AxisOf((int)capsule.Direction) * capsule.Height / 2;
        var (top, bottom) = (
            Transform.TransformPoint(capsule.Center + half),
            Transform.TransformPoint(capsule.Center - half)
        );
        // The radius is multiplied by the length of the scale vector, so at scale (1, 1, 1) a
        // radius of 0.5 is swept as about 0.87.
        var hits = PhysicsWorld.SphereCastAll(
            new(top, bottom - top),
            capsule.Radius * Transform.WorldScale.Length(),
            Vector3.Distance(top, bottom)
        );
        // Except also drops duplicates, so a collider that was hit twice is handled once.
        foreach (var other in hits.Select(hit => hit.Collider).Except([capsule, .. _important]))
            Ignore(capsule, other);
        if (LocationController.Instance?.PlayerView?.Get<CapsuleCollider>() is { } player)
            Ignore(capsule, player);
    }

    private static Vector3 AxisOf(int direction)
    {
        if (direction is >= 0 and <= 2)
            return Vector3.Zero.WithElement(direction, 1);
        Log.Warn($"Unknown direction - {direction}");
        // With no axis both ends fall on the centre, and the sweep has no length.
        return Vector3.Zero;
    }

    private static void Ignore(Collider own, Collider other)
    {
        own.IgnoreCollisions(other);
        Log.Debug($"Ignore collision of {own.SceneObject.Path} and {other.SceneObject.Path}");
    }
}
