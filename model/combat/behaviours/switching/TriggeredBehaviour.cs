/*
 * Hands the holder over to one configured behaviour as soon as any of its conditions holds. On
 * each tick the base class calls TrySwitch, and ticks the default behaviour only when that returns
 * false. A switch runs the trigger bonus before the handover.
 */
namespace Veltrane.Model.Combat;

/// <summary>Waits for any of several conditions, which all lead to the same next behaviour.</summary>
public sealed class TriggeredBehaviour : WaitingBehaviour
{
    public TriggeredBehaviour(IHasLocationObject? model, TriggeredBehaviourConfig config, IHasBehaviour owner)
        : base(model, config, config.DefaultBehaviourIdRef, owner) => CountDown(config.Trigger);

    /// <summary>
    /// Looked up in the table on each access, so TrySwitch reads it once and passes it on.
    /// </summary>
    public TriggeredBehaviourConfig Config => Globals.Configs.TriggeredBehaviourTable[Id];

    protected override bool TrySwitch(long now)
    {
        var config = Config;
        if (!IsTriggered(config, now))
            return false;
        config.TriggerBonusIdRef.Run(Actor, Actor, hit: HitOnAvatar());
        SwitchTo(config.NextBehaviourIdRef, config.AwakeInteractionIdRef);
        return true;
    }

    /// <summary>
    /// Zero turns off the duration and radius checks. Evaluation stops at the first condition that
    /// holds, so the restriction script runs only when those above it fail.
    /// </summary>
    private bool IsTriggered(TriggeredBehaviourConfig config, long now) =>
        config.DamageTrigger && Actor?.Health < HealthBaseline
        || config.Duration > 0 && now >= StartAt + config.Duration
        || IsAvatarFartherThan(config.MaxDistance)
        || config.AgroRadius > 0 && IsAvatarInSight(config.AgroRadius)
        || IsColliderTriggered(config.ColliderTrigger)
        || config.RestrictionIdRef is { } restriction
            && CombatScripts.Evaluate(restriction.Command, Actor, Actor).AsBoolean()
        || HasRunOut(config.Trigger);
}
