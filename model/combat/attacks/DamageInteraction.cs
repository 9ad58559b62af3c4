/*
 * Lays out an attack as a fixed sequence of steps in the constructor, which the base class then
 * plays. The aiming step and the blow share one hit context, and the blow is also kept in a field
 * so that Process can tell whether it has been struck. Process guards the sequence on each tick,
 * while the reject and resolve hooks release the target position and the player's busy flag.
 */
namespace Veltrane.Model.Combat;

/// <summary>An attack: walk up, aim, swing, hit, recover and, when asked, start again.</summary>
public sealed class DamageInteraction : LobjInteraction
{
    public const string RejectTrigger = "Break";
    private const string BusyFlag = "IsInteraction";

    private readonly DamageInteractionHit _damageInteractionHit;

    public DamageInteraction(InteractionParameters parameters, Attack attack)
        : base(parameters.Owner, parameters.Target)
    {
        var (target, item) = (parameters.Target, parameters.Item);
        var hitContext = new DamageHitContext(Owner, target);
        Tool = parameters.ToolConfig;
        _damageInteractionHit = new DamageInteractionHit(parameters, attack, hitContext);

        var lockTarget = new InteractionLockTarget(Owner, target, hitContext, item, attack.Indicator);
        var windUp = new InteractionAnimationTrigger(Owner, attack.AttackTrigger, item);
        // The swing is given more reach than the approach: with a distance of 100 and a delta of
        // 20, the approach gets 100 and the swing 120, so a target that steps back slightly is
        // still within the swing's distance.
        var swing = new InteractionFollowTarget(
            Owner,
            target,
            attack.SwingDuration,
            parameters.Distance + parameters.DeltaDistance,
            item
        )
        {
            Type = "swing",
            RejectTrigger = RejectTrigger,
            IsRejectable = attack.IsSwingRejectable,
            BreaksOnDamage = attack.IsInterruptibleByHealthChange,
            IsInterruptibleByDistance = attack.IsSwingInterruptibleByDistance,
            FollowsTarget = attack.LockTargetOnHit,
        };

        // Only the attack as a whole is asked for its skills, so the shield stays down during this pause all the same.
        var recovery = new InteractionDelay(Owner, attack.DoneDuration, item: item);
        if (Globals.Configs.Alias.ShieldRestrictedSkillId is { } shieldRestricted)
            recovery.SetSkill(shieldRestricted, 0);

        Sequence.Add(
            new InteractionApproach(isInterruptible: true, Owner, target, parameters.Distance, item, parameters.Path)
        );
        // Both branches play the same three steps and differ only in when the aim is taken. Moving
        // lockTarget changes which position of the target the blow is measured against.
        if (attack.LockTargetOnHit)
            Sequence.AddRange(windUp, swing, lockTarget);
        else
            Sequence.AddRange(lockTarget, windUp, swing);
        Sequence.AddRange(
            _damageInteractionHit,
            new InteractionDelay(Owner, attack.HitDuration, item: item),
            new InteractionAnimationTrigger(Owner, attack.DoneTrigger),
            recovery,
            new InteractionRepeat(parameters)
        );
        // Sent while the attack is being built, before any step has run, so it starts without an
        // earlier lock on the target position.
        UnlockTargetPosition();
    }

    protected override void Process(long now)
    {
        // A suspended target cancels the attack only until the blow is done; after that the
        // remaining steps play out without needing the target.
        if (!_damageInteractionHit.IsInteractionDone && Target is { IsSuspended: true })
        {
            Reject();
            return;
        }
        // Raised before base.Process, because that call may end the attack and lower the flag in
        // OnResolveOrReject; raising it afterwards would leave the player marked busy.
        if (Owner.IsPlayer)
            Owner.SetAnimationBool(BusyFlag, true);
        base.Process(now);
    }

    protected override void OnReject()
    {
        base.OnReject();
        UnlockTargetPosition();
    }

    protected override void OnResolveOrReject()
    {
        base.OnResolveOrReject();
        if (Owner.IsPlayer)
            Owner.SetAnimationBool(BusyFlag, false);
    }

    private void UnlockTargetPosition() =>
        NotificationCenter.AddNotification(Owner, new NotificationUnlockTargetPosition(Owner));
}
