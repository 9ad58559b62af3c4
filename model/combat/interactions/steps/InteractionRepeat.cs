namespace Veltrane.Model.Combat;

/// <summary>Ends a repeated interaction by starting the next, while owner and target live.</summary>
public sealed class InteractionRepeat(InteractionParameters parameters)
    : Interaction(parameters.Owner, parameters.Target)
{
    protected override void Process(long now)
    {
        if (!parameters.CanRepeatInteraction())
            return;

        // Repetitions that take no time would follow one another within this tick without end.
        var tookNoTime = (Owner.Interaction as InteractionSequence)?.StartedAt == now;
        Owner.Interaction?.Resolve();
        InteractionLib.Interact(parameters.Renew());
        if (!tookNoTime && Owner.Interaction is { IsInteractionDone: false } next)
            next.ProcessNow(now);
    }
}
