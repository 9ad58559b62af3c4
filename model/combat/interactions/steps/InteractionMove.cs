namespace Veltrane.Model.Combat;

/// <summary>Moves the actor along a direction about 1000 long for a number of ticks.</summary>
public sealed class InteractionMove(ILocationObject actor, MPoint direction, long duration) : Interaction(actor, actor)
{
    private long _ticksAmount = duration;

    /// <summary>Straight ahead, for as long as the distance takes at the present speed.</summary>
    public InteractionMove(ILocationObject actor, int distance)
        : this(actor, GetDirection(actor.Angle), GetDuration(actor.GetMoveSpeed(), distance)) { }

    public static MPoint GetDirection(int angle) => new(Trigonometry.Sin(angle), Trigonometry.Cos(angle));

    public static long GetDuration(int speed, int distance) =>
        (distance * Trigonometry.Scale).DivOrZero(speed) / Trigonometry.Scale;

    protected override void Process(long now)
    {
        if (_ticksAmount < 1)
            return;
        _ticksAmount--;
        TickAt = EveryTick;
        Owner.MoveByVector(direction, Owner.GetMoveSpeed());
    }
}
