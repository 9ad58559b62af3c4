namespace Veltrane.Client.Scene;

/// <summary>The rays and the tests of reach that the hit algorithms share.</summary>
public static class ShootServiceAlgorithmLib
{
    /// <summary>How far the crosshair sees, in metres: further than a shot carries.</summary>
    public const float MaxDistanceRange = 150;

    /// <summary>The middle of the view, where the crosshair is.</summary>
    public static readonly Vector2 RaycastDirection = new(0.5f);

    private static readonly LayerMask LayerMaskAll =
        ConfigConstants.LayerMaskBlockHit | ConfigConstants.LayerMaskHitTarget;

    extension(RayHit hit)
    {
        /// <summary>The actor that the collider is part of.</summary>
        public ActorLocationView? Actor => hit.Collider.GetInParents<ActorLocationView>();
    }

    public static Ray CentreRay(this Camera camera) => camera.ViewportPointToRay(RaycastDirection);

    /// <summary>The first body or obstacle behind the crosshair.</summary>
    public static RayHit? CastCentreRay(this Camera camera, float length) =>
        PhysicsWorld.Raycast(camera.CentreRay(), out var hit, length, LayerMaskAll) ? hit : null;

    /// <summary>Whether the model has the actor within the weapon's reach.</summary>
    public static bool CheckInteractionAvailable(ShootServiceWeaponContent content, ActorLocationView actor)
    {
        if (Services.Game.CurrentAvatar is not { } avatar || actor.Model is not { } target)
            return false;
        long reach = content.WeaponDistance;
        // Generous on purpose: both radii count, although the distance is to the target's edge.
        if (target.Collider is IColliderCircle theirs && avatar.Collider is IColliderCircle ours)
            reach += theirs.Radius + ours.Radius;
        return reach * reach >= avatar.Position.SqDistance(PhysicsLib.GetClosestPoint(avatar, target));
    }

    /// <summary>Whether the actor is in front of the avatar, and not merely of the camera.</summary>
    public static bool CheckAngle(AvatarLocationView avatar, ActorLocationView actor) =>
        Vector3.Angle(avatar.Origin.Forward, actor.Transform.Position - avatar.Origin.Position)
        <= ShootService.PlayerFovGrad;

    public static bool IsHitscanTarget(
        ShootServiceWeaponContent content,
        AvatarLocationView avatar,
        Camera camera,
        out ActorLocationView? target
    )
    {
        target = camera.CastCentreRay(MaxDistanceRange)?.Actor;
        return target is not null && CheckInteractionAvailable(content, target) && CheckAngle(avatar, target);
    }

    public static bool GetHitFollowTarget(
        ShootServiceWeaponContent? content,
        Camera camera,
        out ActorLocationView? target,
        out Collider? collider
    )
    {
        target = content is null ? null : camera.CastCentreRay(content.WeaponViewDistance)?.Actor;
        collider = target?.FollowTarget;
        return target is not null;
    }
}
