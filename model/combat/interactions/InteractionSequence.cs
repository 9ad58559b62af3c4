namespace Veltrane.Model.Combat;

/// <summary>Steps run one after another; those that need no time run in the same tick, and a rejected one rejects the whole.</summary>
public class InteractionSequence : Interaction
{
    public InteractionSequence(ILocationObject owner, ILocationObject? target)
        : base(owner, target) => Sequence = new InteractionSteps(this);

    /// <summary>The steps still to run, the current one first.</summary>
    public InteractionSteps Sequence { get; }

    public override Item? Item => Current?.Item;
    public override bool IsInterruptible => Current is { IsInterruptible: true };
    public override bool IsInterruptibleByHealthChange => Current is { IsInterruptibleByHealthChange: true };
    public override bool CanMove => Current is { CanMove: true };
    public override bool IsUsingPathFinding => Current is { IsUsingPathFinding: true };

    /// <summary>The tick at which it was first processed.</summary>
    internal long? StartedAt { get; private set; }

    /// <summary>The first of the steps, set by them as they change.</summary>
    internal Interaction? Current { get; set; }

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
            Sequence.RemoveFirst();
        }
        Resolve();
    }

    protected override void OnResolve() => Current?.Resolve();

    protected override void OnReject() => Current?.Reject();
}
