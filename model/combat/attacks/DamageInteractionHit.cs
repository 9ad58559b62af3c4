/*
 * Decides whether a blow connects and applies what follows. Process first makes sure the item is
 * still at hand, then pays the costs that a miss shares with a hit: noise, stealth, ammunition, a
 * thrown item and the attack notification. Only then does it ask IsTargetHit, and a hit goes on to
 * Hurt and the bonuses. The amount of damage is the owner's level in the attack skill.
 */
namespace Veltrane.Model.Combat;

/// <summary>The blow itself: it makes noise and spends ammunition whether or not it lands, and hurts when it does.</summary>
public sealed class DamageInteractionHit(InteractionParameters parameters, Attack attack, DamageHitContext hitContext)
    : Interaction(parameters.Owner, parameters.Target, parameters.Item, parameters.ToolConfig)
{
    private static readonly CacheCollider DamageColliderCache = new();

    private readonly ILocationObject _target = parameters.Target;
    private readonly WallMap _wallMap = InteractionLib.GetWallMapOrWalk(parameters.Owner, parameters.Item);

    public bool IsTargetHit()
    {
        // Without an area or a shape the method answers here, so neither walls nor the missing
        // grid of a location can make such a blow miss.
        if (attack.ColliderDamage is not { AttackColliderIdRef: { } shape } area)
            return true;
        // A blow with an area also needs a clear straight line on the wall map chosen for the
        // item, so a wall in between stops it even when the target stands inside the shape.
        if (
            Owner.CurrentLocation?.PathFinderLocation is null
            || !PathStraight.CanStraight(_target.Position, Owner.Position, _wallMap)
        )
            return false;

        // The configured offset is relative to the attacker's facing and has to be turned onto the
        // map. At an angle of 90 the turn is zero, so an offset of 200 forward and 0 sideways from
        // (1000, 500) puts the shape at (1200, 500).
        var offset = PhysicsLib.GetRotatedPosition(
            new MPoint(area.AttackOffsetForward, area.AttackOffsetSideways),
            90 - Owner.Angle
        );
        return PhysicsLib.IsPointInCollider(
            _target.Position,
            DamageColliderCache.GetCollider(shape, isVertical: true, Owner.Position + offset, Owner.Angle)
        );
    }

    protected override void Process(long now)
    {
        // An item that has left the inventory since the attack was set up rejects the blow here,
        // before any noise is made or ammunition spent. The answer is kept for the thrown item
        // below, since only a carried item has a slot to withdraw from.
        var isCarried = Item is not null && WearLib.GetInventory(Owner, Item).Holds(Item);
        if (Item is not null && !isCarried && !IsBuiltIn(Item))
        {
            Reject();
            return;
        }

        if (Owner.IsPlayer)
            Owner.MakeNoise(Tool.GetNoiseRadius());
        KickOutOfStealth();
        if (Item is not null && Item.HasBullets(Owner))
            Item.SpendBullet(Owner);
        if (attack.SpendItem && isCarried && Item is not null)
            InventoryLib.WithdrawAt(WearLib.GetInventory(Owner, Item), Item.InventoryIndex, 1);
        NotificationCenter.AddNotification(
            Game.Instance.CurrentLocation,
            new NotificationAttackMade(Owner, _target.Position)
        );

        if (!IsTargetHit())
            return;
        // A missing or zero attack skill skips only the damage; the bonuses below still run for a
        // blow that landed.
        if (!string.IsNullOrEmpty(attack.AttackSkill) && Owner.Skills.Get(attack.AttackSkill) is > 0 and var damage)
            Hurt(damage);
        ApplyBonus(attack.HitBonus, counteract: false);
        ApplyBonus(attack.CounteractionBonus, counteract: true);
        ApplyBonus(Tool?.ApplyBonusIdRef, counteract: false);
    }

    /// <summary>Runs a bonus of the blow; a counteraction is written from the defender's side.</summary>
    private void ApplyBonus(BonusConfig? bonus, bool counteract)
    {
        if (bonus is not null)
            bonus.RunForHit(counteract ? new DamageHitContext(_target, Owner) : hitContext);
    }

    /// <summary>The bare hand and the weapon of a ride lie in no inventory, and cannot be lost.</summary>
    private bool IsBuiltIn(Item item) =>
        item == Owner.ItemHand || item == Game.Instance.User.SaddledTransport.AttackItem;

    private void KickOutOfStealth()
    {
        if ((Owner.IsPlayer || _target.IsPlayer) && Game.Instance.User.Stealth)
            Game.Instance.ProcessCommand(new SwitchStealthCommand(false));
    }

    private void Hurt(int damage)
    {
        if (!attack.SpendItem && Item is not null)
            WearLib.UpdateWeaponFatigue(Owner, WearLib.GetInventory(Owner, Item), Item, attack.ItemFatigueCoefficient);

        // Taken before the damage is dealt, so a blow on a target that is already dead is not
        // reported as a kill.
        var wasDead = _target.IsDead();
        DamageLib.DealDamage(hitContext, damage, attack.ArmorFatigueCoefficient, attack.PiercingSkill, DamageLib.Body);
        AnalyticsLib.SendDamageAnalytics(_target, Item?.ItemId, !wasDead && _target.IsDead());
        NotificationCenter.AddNotification(
            Game.Instance.CurrentLocation,
            new NotificationTargetDamaged(Owner, _target)
        );
    }
}
