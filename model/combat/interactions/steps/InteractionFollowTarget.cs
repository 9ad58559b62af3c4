namespace Veltrane.Model.Combat;

/// <summary>The swing: a wait that can turn with its target, and break off when the target gets away.</summary>
public sealed class InteractionFollowTarget(
    ILocationObject owner,
    ILocationObject target,
    long duration,
    int distance,
    Item? item
) : InteractionDelay(owner, duration, target, item)
{
    private readonly ILocationObject _target = target;
    private readonly WallMap _wallMap = InteractionLib.GetWallMapOrWalk(owner, item);
    private readonly RotationAlgorithm _rotationAlgorithm = new();
    private long? _tickFinish;

    public bool FollowsTarget { get; init; }
    public bool IsInterruptibleByDistance { get; init; }

    protected override void Process(long now)
    {
        base.Process(now);

        // The last tick counts too: a swing runs one tick longer than a plain wait of its duration.
        _tickFinish ??= now + Duration;
        if (Duration < 1 || _tickFinish < now)
            return;

        TickAt = EveryTick;
        if (
            IsInterruptibleByDistance
            && !Owner.CanReach(Owner.GetAimPoint(_target), MathHelper.Square(distance), _wallMap)
        )
            Reject();
        else if (FollowsTarget)
            _rotationAlgorithm.TurnModelTo(
                Owner,
                MathHelper.GetLookAtAngle(Owner.Position, _target.Position).Angle,
                RotationAlgorithm.AnglePerTick
            );
    }
}
