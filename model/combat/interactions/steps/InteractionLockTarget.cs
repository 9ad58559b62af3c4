/*
 * Locks the hit context onto the target and, if an indicator is configured, notifies the owner's
 * listeners of the spot to mark.
 */
namespace Veltrane.Model.Combat;

/// <summary>Fixes the spot at which an attack is aimed, and has a warning shown there.</summary>
public sealed class InteractionLockTarget(
    ILocationObject owner,
    ILocationObject? target,
    DamageHitContext? hitContext,
    Item? item,
    InteractionDamageComponentIndicatorConfig? indicator
) : Interaction(owner, target, item)
{
    protected override void Process(long now)
    {
        if (hitContext is null || Target is null)
            return;
        hitContext.LockTarget(Target);
        if (indicator is null)
            return;

        // Read only after LockTarget, which must come first for the locked position to be this
        // target's. Other types still notify, with a null point.
        MPoint? point = indicator.Type switch
        {
            "target" => hitContext.LockTargetPosition,
            "self" => Owner.Position,
            _ => null,
        };
        NotificationCenter.AddNotification(Owner, new NotificationLockTarget(Owner, point, indicator));
    }
}
