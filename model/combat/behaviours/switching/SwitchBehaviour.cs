/*
 * Watches a list of conditions and hands the holder over to the behaviour that belongs to the
 * first one that holds. On each tick the base class calls TrySwitch, and ticks the default
 * behaviour only when that returns false. TrySwitch finds a condition, cancels the current
 * interaction if asked to, runs the bonus and then switches. The start tick, the health baseline
 * and the trigger counts live in the base class.
 */
namespace Veltrane.Model.Combat;

/// <summary>Waits for the first of a list of conditions, each of which leads to a behaviour of its own.</summary>
public sealed class SwitchBehaviour : WaitingBehaviour
{
    private readonly SwitchBehaviourConfig _config;
    /// <summary>
    /// Kept between ticks, so a switch held up by an interaction goes through later even if its
    /// condition no longer holds; meanwhile no condition is checked again.
    /// </summary>
    private SwitchConditionConfig? _chosen;
    private int _maxHealth;

    public SwitchBehaviour(IHasLocationObject? model, SwitchBehaviourConfig config, IHasBehaviour owner)
        : base(model, config, config.DefaultBehaviourIdRef, owner)
    {
        _config = config;
        // Counting starts here, before the first tick. Other kinds of condition give null, which
        // CountDown ignores.
        foreach (var condition in config.Switches)
            CountDown((condition as SwitchBehaviourTriggerConfig)?.Trigger);
    }

    protected override void OnStart(ILocationObject actor)
    {
        // Fixed when the waiting begins, so a later change of maximum health does not move the
        // damage thresholds.
        _maxHealth = actor.GetMaxHealth();
        base.OnStart(actor);
    }

    protected override bool TrySwitch(long now)
    {
        _chosen ??= FindCondition(now);
        if (_chosen is null)
            return false;

        var parameters = _chosen.SwitchParameters;
        if (parameters is { RejectCurrentInteraction: true })
        {
            // The choice stands while a blow that cannot be broken off runs to its end.
            if (Actor?.Interaction is { IsInterruptible: false })
                return false;
            InteractionLib.RejectInteraction(Actor);
        }

        if (parameters?.SwitchBonus?.Command is { } bonus)
            CombatScripts.Evaluate(bonus, Actor, Actor is null ? null : Avatar, HitOnAvatar());
        SwitchTo(parameters?.NextBehaviourIdRef, parameters?.AwakeInteractionIdRef);
        return true;
    }

    private SwitchConditionConfig? FindCondition(long now)
    {
        // The order of the list is the priority. Checks stop at the first condition that holds, so
        // those after it neither draw random numbers nor move the health baseline.
        foreach (var condition in _config.Switches)
            if (Holds(condition, now))
                return condition;
        return null;
    }

    private bool Holds(SwitchConditionConfig? condition, long now) =>
        condition switch
        {
            SwitchBehaviourRadiusConfig radius => NoticesAvatar(radius),
            SwitchBehaviourDamageConfig damage => IsHurt(damage),
            SwitchBehaviourDurationConfig timer => now >= StartAt + timer.Duration,
            // Drawn anew on every check, which favours short waits; saved games depend on the number of draws.
            SwitchBehaviourRandomDurationConfig timer => now
                >= StartAt + Game.Instance.Random(timer.MinDuration, timer.MaxDuration),
            SwitchBehaviourDistanceConfig leash => IsAvatarFartherThan(leash.Distance),
            SwitchBehaviourRestrictionConfig script => script.Restriction?.Command is { } command
                && CombatScripts.Evaluate(command, Actor).AsBoolean(),
            SwitchBehaviourCheckSkillConfig check => MeetsCriterion(check.CriteriaSkill),
            SwitchBehaviourTriggerConfig counter => HasRunOut(counter.Trigger),
            SwitchBehaviourColliderConfig zone => IsColliderTriggered(zone.SwitchByCollider),
            _ => throw new InvalidOperationException($"Unknown component {condition?.ConfigName}"),
        };

    private bool NoticesAvatar(SwitchBehaviourRadiusConfig senses)
    {
        if (Actor is not { } actor || Avatar is not { } avatar)
            return false;
        // Noise widens the radius: 500 with a noise of 200 notices the avatar within 700. A
        // sneaking avatar must also stand in the actor's field of view.
        if (!IsAvatarInSight((long)senses.Radius + (senses.AffectedByNoise ? avatar.Parameters.Noise : 0)))
            return false;
        var isSneaking = senses.AffectedByStealth && Game.Instance.User.Stealth;
        return !isSneaking
            || PhysicsLib.IsPointInFOV(avatar.Position, actor, Globals.Configs.StealthConstants.MonsterFov);
    }

    private bool IsHurt(SwitchBehaviourDamageConfig damage)
    {
        if (Actor is not { } actor)
            return false;
        // The threshold is a share of maximum health. With a maximum of 200, a threshold of a
        // quarter and a baseline of 180, the condition holds below 180 - 50 = 130. The cast to
        // long keeps the product from overflowing an int.
        if (actor.Health < HealthBaseline - (long)_maxHealth * damage.HealthThreshold / Game.Millionths)
            return true;
        // An instant condition compares with the health at its last check, so slow losses do not
        // add up; otherwise they add up from the baseline.
        if (damage.IsInstant)
            HealthBaseline = actor.Health;
        return false;
    }

    private bool MeetsCriterion(CriteriaSkillConfig? criterion) =>
        criterion is not null
        && Actor is { } actor
        && CriteriaLib.CheckCriteria(
            CriteriaLib.StringToCompareType(criterion.Compare),
            criterion.Value,
            actor.Skills.Get(criterion.SkillId)
        );
}
