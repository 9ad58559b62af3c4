namespace Veltrane.Client.Scene;

/// <summary>A swing: it hits everybody within reach near the line of sight, up to the first wall.</summary>
public class ShootServiceAlgorithmBoxAoe(ShootServiceWeaponContent content) : AbstractShootServiceAlgorithm(content)
{
    /// <summary>The length of the sweep, in metres.</summary>
    public const float MaxDistanceMelee = 20;

    private const int MaxHits = 60;

    private readonly List<(ActorLocationView Actor, RayHit Hit)> _accepted = [];

    /// <summary>The hits of the last sweep, in the order the query gave them.</summary>
    protected RayHit[] HitInfoResults { get; } = new RayHit[MaxHits];

    /// <summary>The squared distance, in atoms, from the avatar to the first obstacle behind the crosshair.</summary>
    public float WallSqDistance { get; private set; }

    public override bool TryHit(AvatarLocationView avatar, Camera camera, out ActorLocationView? target)
    {
        var ahead = camera.CastCentreRay(MaxDistanceRange);
        DetectWallDistance(ahead);
        PerformSphereCast(camera);
        target = _accepted.Count > 0 ? _accepted[0].Actor : ahead?.Actor;
        return _accepted.Count > 0;
    }

    public override void GetHitTargets(AvatarLocationView avatar, Camera camera, AttackTargets targets)
    {
        DetectWallDistance(camera.CastCentreRay(MaxDistanceRange));
        PerformSphereCast(camera);
        foreach (var (actor, hit) in _accepted)
            FillClientData(actor, hit with { Point = HitPoint(actor, hit) }, targets);
    }

    public override bool GetHitFollow(Camera camera, out ActorLocationView? target, out Collider? collider)
    {
        (target, collider) = (null, null);
        return false;
    }

    protected virtual Vector3 HitPoint(ActorLocationView actor, RayHit hit) => hit.Point;

    /// <param name="ahead">What the crosshair is on: unless that is an actor, nothing beyond it is hit.</param>
    private void DetectWallDistance(RayHit? ahead) =>
        WallSqDistance =
            ahead is { Actor: null } wall && Services.Game.CurrentAvatar is { Position: var from }
                ? LocationController.ModelToViewSqDistance(from, wall.Point)
                : long.MaxValue;

    /// <summary>Keeps the bodies that the sweep touches and that stand before the wall.</summary>
    private void PerformSphereCast(Camera camera)
    {
        _accepted.Clear();
        if (Services.Game.CurrentAvatar is not { Position: var from })
            return;
        // Every layer is swept, as they come: the filter then keeps the bodies.
        var count = PhysicsWorld.SphereCastAll(
            camera.CentreRay(),
            WeaponContent.WeaponAlgorithmRadius,
            HitInfoResults,
            MaxDistanceMelee
        );
        foreach (var hit in HitInfoResults.AsSpan(0, count))
            if (FilterTarget(hit) is { Model: { } model } actor && model.Position.SqDistance(from) <= WallSqDistance)
                _accepted.Add((actor, hit));
    }
}

/// <summary>A swing that runs by itself, like a saw.</summary>
public sealed class ShootServiceAlgorithmBoxAoeAutoForced(ShootServiceWeaponContent content)
    : ShootServiceAlgorithmBoxAoe(content)
{
    public override bool IsAutoAttackForced => true;
}
