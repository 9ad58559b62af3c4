/*
 * Decides hits with a single ray through the middle of the view. TryHit only tells whether its
 * target could be hit, while GetHitTargets casts anew and records the hit. The sniper class keeps
 * this and overrides only two switches.
 */
namespace Veltrane.Client.Scene;

/// <summary>A bullet: it hits the first thing behind the crosshair.</summary>
public class ShootServiceAlgorithmSingleTarget(ShootServiceWeaponContent content)
    : AbstractShootServiceAlgorithm(content)
{
    /// <summary>
    /// The target can be set even when the result is false, as for an actor out of reach or outside
    /// the angle.
    /// </summary>
    public override bool TryHit(AvatarLocationView avatar, Camera camera, out ActorLocationView? target) =>
        ShootServiceAlgorithmLib.IsHitscanTarget(WeaponContent, avatar, camera, out target);

    public override void GetHitTargets(AvatarLocationView avatar, Camera camera, AttackTargets targets)
    {
        // The list stays as it was unless the ray, the filter and the angle all agree.
        if (
            camera.CastCentreRay(MaxDistanceRange) is { } hit
            && FilterTarget(hit) is { } actor
            && ShootServiceAlgorithmLib.CheckAngle(avatar, actor)
        )
            FillClientData(actor, hit, targets);
    }

    public override bool GetHitFollow(Camera camera, out ActorLocationView? target, out Collider? collider) =>
        ShootServiceAlgorithmLib.GetHitFollowTarget(WeaponContent, camera, out target, out collider);
}

/// <summary>A bullet that the player aims unaided.</summary>
public sealed class ShootServiceAlgorithmSniper(ShootServiceWeaponContent content)
    : ShootServiceAlgorithmSingleTarget(content)
{
    public override bool IsAutoAttackEnabled => PlayerPrefsWrapper.UserCameraSettings.IsAutoShootingSniper;
    public override bool IsFollowEnabled => false;
}
