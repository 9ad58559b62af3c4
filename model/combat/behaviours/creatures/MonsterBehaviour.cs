/*
 * Launches one attack after another on the avatar, each as soon as the previous one and any
 * separate approach are done. Start takes the target and sets _started, which Process clears when
 * the target is dead, suspended or missing, so the search begins again on the next tick. The
 * parameters of the latest attack are kept because the approach takes its distance, item and path
 * from them.
 */
namespace Veltrane.Model.Combat;

/// <summary>Attacks the avatar again and again; every n-th attack, from the first, is the special one.</summary>
public sealed class MonsterBehaviour(IHasLocationObject? model, MonsterBehaviourConfig config)
    : BaseBehaviour(model, config)
{
    private ILocationObject? _target;
    private bool _started;
    private int _attackCount;
    private InteractionParameters? _interactionParameters;
    private InteractionApproach? _interactionApproach;

    /// <summary>
    /// With a counter of 3, the attacks counted 0, 3 and 6 are special. Without a special attack,
    /// or with a counter below 1, the ordinary one is used throughout.
    /// </summary>
    private InteractionConfig? NextAttack =>
        config is { SpecialInteractionIdRef: { } special, SpecialInteractionCounter: >= 1 and var period }
        && _attackCount % period == 0
            ? special
            : config.InteractionIdRef;

    protected override void Process(long now)
    {
        TickAt = EveryTick;
        if (Actor is not { } monster)
            return;

        if (!_started)
            Start(monster);
        if (_target is not { Health: >= 1, IsSuspended: false } target)
        {
            _started = false;
            return;
        }
        if (monster.Health < 1)
            return;

        // Driven by hand beside the attack, so that such a monster keeps after its target while it swings.
        if (config.IsMovementAllowed && _interactionParameters is { } last)
            _interactionApproach ??= new InteractionApproach(
                isInterruptible: true,
                monster,
                target,
                last.Distance,
                last.Item,
                last.Path
            );
        _interactionApproach?.ProcessNow(now);
        if (monster.Interaction is { IsInteractionDone: false } || _interactionApproach is { IsInteractionDone: false })
            return;

        // NextAttack reads _attackCount, so it must be evaluated before the count goes up.
        // Clearing the approach makes the next tick build a new one from these parameters.
        _interactionParameters = new InteractionParameters(monster, target, NextAttack, config.IsMovementAllowed);
        _interactionApproach = null;
        _attackCount++;
        InteractionLib.Interact(_interactionParameters);
    }

    private void Start(ILocationObject monster)
    {
        InteractionLib.RejectInteraction(monster);
        // An interaction that survives the rejection keeps the old target and leaves _started
        // false, so the switch is tried again next tick. On the very first start there is no old
        // target, and the avatar is taken regardless.
        if (monster.Interaction is not null && _target is not null)
            return;
        _started = true;
        _target = Game.Instance.CurrentAvatar;
    }
}
