namespace Veltrane.Model.Combat;

/// <summary>Waits a time given as its square, so that the time of a flight needs no square root.</summary>
public sealed class InteractionDelaySq(ILocationObject owner, long durationSq, Item? item)
    : Interaction(owner, null, item)
{
    private long? _startAt;

    protected override void Process(long now)
    {
        _startAt ??= now;
        if (MathHelper.Square(now - _startAt.Value) < durationSq)
            TickAt = EveryTick;
    }
}
