namespace Veltrane.Model.Combat;

/// <summary>A sequence that ends with its owner's health, and frees the owner the moment it ends.</summary>
public class LobjInteraction(ILocationObject owner, ILocationObject? target) : InteractionSequence(owner, target)
{
    protected override void Process(long now)
    {
        if (Owner.Health < 1)
            Resolve();
        else
            base.Process(now);
    }

    protected override void OnResolveOrReject() => Owner.Interaction = null;
}
