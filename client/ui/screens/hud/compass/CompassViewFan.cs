namespace Veltrane.Client.UI;

/// <summary>
/// A wedge on the compass's dial that opens the way the game's camera looks, as wide as the screen sees: the arrow turns
/// with the character's facing, so this shows where that lies against the screen, and a target whose arrow lies in the
/// wedge is on the screen.
/// </summary>
/// <remarks>After the camera's late update, which turns the view in the frame.</remarks>
public sealed class CompassViewFan : Component
{
    /// <summary>How far from the middle the wedge's corners reach, however wide it opens.</summary>
    [Setting]
    internal float _reach;

    /// <summary>The half-width of the screen's view across the ground, in degrees.</summary>
    public float HalfAngle { get; private set; }

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } eye)
            return;

        var ahead = eye.Transform.Forward;
        if (ahead.X == 0 && ahead.Z == 0)
            return;
        Transform.EulerAngles = new(0, MathF.Atan2(ahead.X, ahead.Z) * Maths.RadToDeg, 0);
        // The wedge is drawn a right angle wide, its corners a unit ahead and a unit aside; stretched across, its sides
        // take the screen's edges.
        var spread = MathF.Tan(eye.FieldOfView / 2 * Maths.DegToRad) * eye.Aspect;
        HalfAngle = MathF.Atan(spread) * Maths.RadToDeg;
        var depth = _reach / MathF.Sqrt(1 + spread * spread);
        Transform.LocalScale = new(spread * depth, 1, depth);
    }
}
