namespace Veltrane.Client.UI;

/// <summary>
/// A wedge on the compass's dial that opens the way the game's camera looks and takes in what the screen shows at the
/// target's distance: the arrow turns with the character's facing, so this shows where that lies against the screen,
/// and a target whose arrow lies in the wedge is on the screen.
/// </summary>
/// <remarks>
/// After the camera's late update, which turns the view in the frame. The camera hangs behind the character, so at a
/// near target the screen takes in a wider turn round the character than at a far one, and more on the side of the
/// shoulder it looks over.
/// </remarks>
public sealed class CompassViewFan : Component
{
    /// <summary>The widest that each half of the wedge opens, in degrees.</summary>
    public const float Widest = 80;

    /// <summary>How far from the middle the wedge's corners reach, however wide it opens.</summary>
    [Setting]
    internal float _reach;

    /// <summary>
    /// The slices of the half on the left and of the half on the right, each drawn as a triangle from the middle, a unit
    /// ahead and a unit to the right: laid side by side, they close the wedge with a round edge at the reach, as a slice
    /// of the dial, however wide it opens.
    /// </summary>
    [Setting]
    internal Transform[] _left = [];

    [Setting]
    internal Transform[] _right = [];

    /// <summary>Where the screen's left edge lies, in degrees from the way the view looks, clockwise: at most 0.</summary>
    public float LeftAngle { get; private set; }

    /// <summary>Where the screen's right edge lies, in the same way: at least 0.</summary>
    public float RightAngle { get; private set; }

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } eye)
            return;

        var ahead = eye.Transform.Forward.XZ;
        if (ahead == Vector2.Zero)
            return;
        var heading = MathF.Atan2(ahead.X, ahead.Y) * Maths.RadToDeg;
        Transform.EulerAngles = new(0, heading, 0);
        var halfView = MathF.Atan(MathF.Tan(eye.FieldOfView / 2 * Maths.DegToRad) * eye.Aspect) * Maths.RadToDeg;
        var target = CompassArrowHUD.Instance?._targetTransform.OrNull();
        LeftAngle = Edge(eye, heading, -halfView, target);
        RightAngle = Edge(eye, heading, halfView, target);
        Spread(_left, LeftAngle);
        Spread(_right, RightAngle);
    }

    /// <summary>
    /// The bearing, from the middle of the dial, of the point at the target's distance where an edge of the screen
    /// crosses the ground; with no target, the edge itself.
    /// </summary>
    private float Edge(Camera eye, float heading, float offset, Transform? target)
    {
        var widest = MathF.CopySign(Widest, offset);
        if (target is null)
            return offset;

        var middle = Transform.Position.XZ;
        var reach = Vector2.Distance(target.Position.XZ, middle);
        var edge = (heading + offset) * Maths.DegToRad;
        var along = new Vector2(MathF.Sin(edge), MathF.Cos(edge));
        var fromMiddle = eye.Transform.Position.XZ - middle;
        var b = Vector2.Dot(fromMiddle, along);
        var discriminant = b * b - fromMiddle.LengthSquared() + reach * reach;
        // The edge passes wide of the whole ring at that distance: all of that side is on the screen.
        if (discriminant < 0)
            return widest;
        var crossing = fromMiddle + (MathF.Sqrt(discriminant) - b) * along;
        var bearing = Maths.DeltaAngle(heading, MathF.Atan2(crossing.X, crossing.Y) * Maths.RadToDeg);
        return offset < 0 ? Maths.Clamp(bearing, -Widest, 0) : Maths.Clamp(bearing, 0, Widest);
    }

    // Each slice takes an equal share of the half, turned to its place, stretched across and shortened so that its outer
    // corner stays at the reach; a left half is the right one mirrored.
    private void Spread(Transform[] slices, float degrees)
    {
        var share = degrees / slices.Length;
        var angle = share * Maths.DegToRad;
        var depth = _reach * MathF.Cos(angle);
        for (var i = 0; i < slices.Length; i++)
        {
            slices[i].LocalRotation = Quaternion.Euler(0, i * share, 0);
            slices[i].LocalScale = new(MathF.Tan(angle) * depth, 1, depth);
        }
    }
}
