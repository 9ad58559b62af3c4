namespace Veltrane.Model.World;

/// <summary>One turn of an object at a limited rate; once it has caught up, it follows at once.</summary>
public sealed class RotationAlgorithm
{
    public const int AnglePerTick = 40;

    /// <summary>The difference, in degrees, at which the turn snaps to its target.</summary>
    public const int AngleTurnThreshold = 10;

    private int? _startAngle;
    private bool _immediateTurn;

    /// <returns>The difference before this call's turn, or 0 when the owner now faces the target.</returns>
    public int TurnModelTo(ILocationObject owner, int targetAngle, int anglePerCall)
    {
        var apart = Math.Abs(owner.Angle - targetAngle) % 360;
        var difference = Math.Min(apart, 360 - apart);
        if (_immediateTurn || difference <= AngleTurnThreshold)
        {
            owner.Angle = targetAngle;
            _startAngle = null;
            _immediateTurn = true;
            return 0;
        }

        // The direction is judged from where the turn began, so that it does not waver.
        _startAngle ??= owner.Angle;
        var turn = targetAngle - _startAngle.Value;
        if (Math.Abs(turn) >= 180)
            turn -= Math.Sign(turn) * 360;
        owner.Angle += Math.Min(difference, anglePerCall) * Math.Sign(turn);
        return difference;
    }
}
