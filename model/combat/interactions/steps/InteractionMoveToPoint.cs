namespace Veltrane.Model.Combat;

/// <summary>Walks the actor straight to within a distance of a point, turning at once and leaving walls to the physics.</summary>
public sealed class InteractionMoveToPoint : Interaction
{
    private readonly MPoint _targetPoint;
    private readonly long _sqDistance;

    public InteractionMoveToPoint(ILocationObject actor, MPoint point, int distance)
        : base(actor, actor)
    {
        _targetPoint = SetPointWithinRedBorders(point);
        _sqDistance = distance * distance;
    }

    public override bool IsInterruptible => true;

    /// <summary>The nearest point outside the band along the border in which a player would leave the location.</summary>
    public MPoint SetPointWithinRedBorders(MPoint point)
    {
        var size = (Owner.CurrentLocation ?? Game.Instance.Location).Size;
        var band = Globals.Configs.Constants.ExitLocationDistance;
        return new MPoint(
            Math.Max(band, Math.Min(point.X, size.X - band)),
            Math.Max(band, Math.Min(point.Y, size.Y - band))
        );
    }

    protected override void Process(long now)
    {
        if (Game.Instance.CurrentLocation?.PathFinderLocation is null)
            TickAt = EveryTick;
        else
            RotateAndGo();
    }

    private void RotateAndGo()
    {
        var way = _targetPoint - Owner.Position;
        if (!way.IsZero())
            (Owner.Angle, Owner.ViewAngle) = MathHelper.GetLookAngle(way);

        if (way.SqLength() <= _sqDistance)
        {
            Resolve();
            return;
        }
        Owner.MoveForward(Owner.GetMoveSpeed());
        TickAt = EveryTick;
    }
}
