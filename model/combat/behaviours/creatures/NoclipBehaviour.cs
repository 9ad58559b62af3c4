namespace Veltrane.Model.Combat;

/// <summary>Walks once straight ahead through whatever is in the way, then runs a bonus.</summary>
public sealed class NoclipBehaviour(IHasLocationObject? model, NoclipBehaviourConfig config)
    : BaseBehaviour(model, config)
{
    protected override void Process(long now)
    {
        if (Actor is not { } walker)
            return;
        walker.Interaction = new InteractionSequence(walker, null)
        {
            Sequence =
            {
                new InteractionSetNoclip(walker, true),
                new InteractionMove(walker, config.Distance),
                new InteractionBonus(walker, config.FinishBonusIdRef),
                new InteractionSetNoclip(walker, false),
            },
        };
    }
}
