namespace Veltrane.Client.Scene;

/// <summary>Decides, from the camera and the scene's colliders, whom an attack with one kind of weapon reaches.</summary>
public abstract class AbstractShootServiceAlgorithm(ShootServiceWeaponContent weaponContent)
{
    public virtual bool IsAutoAttackEnabled => PlayerPrefsWrapper.UserCameraSettings.IsAutoShooting;
    public virtual bool IsAutoAttackForced => false;
    public virtual bool IsFollowEnabled => true;

    /// <summary>The length of the ray that does damage, in metres.</summary>
    public virtual float MaxDistanceRange => 100;

    protected ShootServiceWeaponContent WeaponContent => weaponContent;

    /// <summary>Whether an attack would hit anybody now.</summary>
    /// <param name="target">Who is at the crosshair, within reach or not.</param>
    public abstract bool TryHit(AvatarLocationView avatar, Camera camera, out ActorLocationView? target);

    /// <summary>Adds all that an attack would hit now.</summary>
    public abstract void GetHitTargets(AvatarLocationView avatar, Camera camera, AttackTargets targets);

    /// <summary>Whom aim assist should follow.</summary>
    public abstract bool GetHitFollow(Camera camera, out ActorLocationView? target, out Collider? collider);

    /// <summary>The actor whose body was hit, if it is within the weapon's reach.</summary>
    protected ActorLocationView? FilterTarget(RayHit hit) =>
        hit.Collider.SceneObject.Layer == ConfigConstants.LayerHitTarget
        && hit.Actor is { } actor
        && ShootServiceAlgorithmLib.CheckInteractionAvailable(weaponContent, actor)
            ? actor
            : null;

    /// <summary>Records a hit. Only an object with client data has body parts, and remembers where it was struck.</summary>
    protected void FillClientData(ActorLocationView actor, RayHit hit, AttackTargets targets)
    {
        if (actor.Model is not { } model)
            return;
        targets.TargetHitPoints.Add(hit.Point);
        targets.DamagedParts[model] = model.ClientData is null ? DamageLib.Body : hit.Collider.SceneObject.Tag;
        if (model.ClientData is null)
            return;
        Services.LocationViewService.SaveMeta(model, HitMeta.CrueltyAmount, weaponContent.Cruelty);
        Services.LocationViewService.SaveMeta(model, HitMeta.HitPoint, hit.Point);
    }
}
