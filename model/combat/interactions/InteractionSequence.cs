namespace Veltrane.Model.Combat;

/// <summary>Steps run one after another; those that need no time run in the same tick, and a rejected one rejects the whole.</summary>
public class InteractionSequence(ILocationObject owner, ILocationObject? target) : Interaction(owner, target)
{
    /// <summary>The steps still to run, the current one first.</summary>
    public List<Interaction> Sequence { get; } = [];

    public override Item? Item => Current?.Item;
    public override bool IsInterruptible => Current is { IsInterruptible: true };
    public override bool IsInterruptibleByHealthChange => Current is { IsInterruptibleByHealthChange: true };
    public override bool CanMove => Current is { CanMove: true };
    public override bool IsUsingPathFinding => Current is { IsUsingPathFinding: true };

    /// <summary>The tick at which it was first processed.</summary>
    internal long? StartedAt { get; private set; }

    private Interaction? Current => Sequence.Count > 0 ? Sequence[0] : null;

    protected override void Process(long now)
    {
        StartedAt ??= now;
        while (Current is { } step)
        {
            step.Tick(now);
            if (step.IsInteractionRejected)
            {
                Reject();
                return;
            }
            if (step.TickAt >= 0)
            {
                TickAt = step.TickAt;
                return;
            }
            step.Resolve();
            Sequence.RemoveAt(0);
        }
        Resolve();
    }

    protected override void OnResolve() => Current?.Resolve();

    protected override void OnReject() => Current?.Reject();
}
