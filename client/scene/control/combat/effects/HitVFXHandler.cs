/*
 * Listens to the current location while enabled, and answers a hit on its own actor with effects
 * in two places. PlayOnTarget runs at once for the settings found under the view, while
 * PlayOnWeapon runs when the weapon's model has loaded. Both let the settings pick an effect by
 * the weapon's cruelty and hand it to VfxService, which pools it.
 */
namespace Veltrane.Client.Scene;

/// <summary>Shows the hits that its object takes: on the object, and on the attacker's weapon.</summary>
public sealed class HitVFXHandler : Component
{
    /// <summary>Turns a direction near the forward axis into a rotation of some tens of degrees.</summary>
    private const float AngleMultiplier = 50;

    private const float InnerAngle = 10,
        OuterAngle = 30;

    private NotificationListener? _listener;

    /// <summary>
    /// Looked up on first use and then kept; as long as no view is found, the next use looks again.
    /// </summary>
    private BaseLocationView? View => field ??= GetInParents<BaseLocationView>();

    protected override void OnEnable() =>
        NotificationListener.Resubscribe(ref _listener, Game.Instance.CurrentLocation, OnLocationNotification);

    protected override void OnDisable() => _listener?.StopListen();

    private static void PlayOnWeapon(SceneObject? model, BaseLocationView? attacker, int cruelty)
    {
        // This runs from a load's callback, so the attacker's view may be gone by now.
        if (model?.Get<AttackVFXTargetSettings>() is not { PlayOnWeapon: true } settings || !attacker.IsAlive())
            return;
        // The loaded model names the node and picks the effect, but the position comes from the
        // settings on what the attacker holds there. A model without a marker falls back on the
        // default container.
        var held = model
            .Get<WeaponContainerTarget>()
            .FindContainer(attacker.Transform)
            ?.GetInChildren<AttackVFXTargetSettings>();
        if (held is not null && settings.ChooseEffect(cruelty) is { } effect)
            Services.VfxService.CallForEffect(effect, (held.RootTransform ?? held.Transform).Position);
    }

    private static void PlayOnTarget(
        BaseLocationView view,
        AttackVFXTargetSettings settings,
        string weaponId,
        int cruelty
    )
    {
        // The choice comes last, so no random draw is spent on settings that are switched off or
        // do not list the weapon. Cruelty 3 against thresholds 0, 2 and 5 leaves the first two to
        // draw from.
        if (
            !settings.PlayOnTarget
            || !settings.AffectedWeapons.Contains(weaponId)
            || settings.ChooseEffect(cruelty) is not { } effect
        )
            return;
        var point = Services.LocationViewService.GetMeta<Vector3>(view.Model, HitMeta.HitPoint, true);
        // A zero vector counts as no hit point.
        if (point == Vector3.Zero)
            point = settings.RootTransform?.Position ?? view.Transform.Position with { Y = settings.EffectOffset };
        // The multiplier makes degrees of the direction's parts: a sideways part of 0.5 becomes a
        // tilt of 25.
        Services.VfxService.CallForEffect(
            effect,
            point,
            Quaternion.Euler(AngleMultiplier * UnitSphereLib.GetPointOnRing(InnerAngle, OuterAngle))
        );
    }

    private void OnLocationNotification(INotificationContainer container)
    {
        // Meant: of the hits that arrive together, only the first shows.
        if (
            container.Find<NotificationTargetDamaged>() is not { } hit
            || View is not { } view
            || hit.Target != view.Model
        )
            return;
        if (hit.Attacker.InteractionItemOrWeapon() is not { } weapon)
            return;

        var attacker = Services.LocationViewService.GetView(hit.Attacker);
        // The kind's own cruelty: the player's upgrades are not the attacker's.
        var cruelty = weapon.ItemIdRef.Skills.FindSkill(HitMeta.CrueltySkill) ?? 0;
        ResourcesManager.GetLoadingResource(weapon.ItemIdRef.ModelId, model => PlayOnWeapon(model, attacker, cruelty));
        if (weapon.GetAttackTool()?.ItemId is { } weaponId)
            foreach (var settings in view.GetAllInChildren<AttackVFXTargetSettings>())
                PlayOnTarget(view, settings, weaponId, cruelty);
    }
}
