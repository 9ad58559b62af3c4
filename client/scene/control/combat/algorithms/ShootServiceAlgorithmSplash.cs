namespace Veltrane.Client.Scene;

/// <summary>Aimed like a bullet, but it hits all round its line like a swing.</summary>
public class ShootServiceAlgorithmSplash(ShootServiceWeaponContent content) : ShootServiceAlgorithmBoxAoe(content)
{
    public override bool TryHit(AvatarLocationView avatar, Camera camera, out ActorLocationView? target) =>
        ShootServiceAlgorithmLib.IsHitscanTarget(WeaponContent, avatar, camera, out target);

    public override bool GetHitFollow(Camera camera, out ActorLocationView? target, out Collider? collider) =>
        ShootServiceAlgorithmLib.GetHitFollowTarget(WeaponContent, camera, out target, out collider);
}

/// <summary>A spread of shot, each pellet of which needs a point to fly to.</summary>
public sealed class ShootServiceAlgorithmRangeSplash(ShootServiceWeaponContent content)
    : ShootServiceAlgorithmSplash(content)
{
    // A sweep that starts inside a collider reports no point.
    protected override Vector3 HitPoint(ActorLocationView actor, RayHit hit) =>
        hit.Point == Vector3.Zero ? actor.Transform.Position + Vector3.Up : hit.Point;
}
