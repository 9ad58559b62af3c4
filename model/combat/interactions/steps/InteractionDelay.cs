namespace Veltrane.Model.Combat;

/// <summary>Waits a number of ticks; a wait of a named type on a target tells that target's view when it starts and ends.</summary>
public class InteractionDelay(ILocationObject owner, long duration, ILocationObject? target = null, Item? item = null)
    : Interaction(owner, target, item)
{
    private bool _isStarted;

    public bool IsRejectable { get; init; }
    public bool BreaksOnDamage { get; init; }

    /// <summary>The animation trigger that the owner plays when the wait is rejected.</summary>
    public string? RejectTrigger { get; init; }

    public string? Type { get; init; }

    public override bool IsInterruptible => IsRejectable;
    public override bool IsInterruptibleByHealthChange => BreaksOnDamage;

    protected long Duration => duration;

    protected override void Process(long now)
    {
        if (_isStarted || duration < 1)
            return;
        _isStarted = true;
        TickAt = now + duration;
        if (!string.IsNullOrEmpty(Type))
            NotificationCenter.AddNotification(Target, new NotificationInteractionStarted(Owner, Type));
    }

    protected override void OnReject()
    {
        if (!string.IsNullOrEmpty(RejectTrigger))
            Owner.SetAnimationTrigger(RejectTrigger);
    }

    protected override void OnResolveOrReject() =>
        NotificationCenter.AddNotification(Target, new NotificationInteractionFinished());
}
