/*
 * Advances Position along the path by speed times elapsed time, then places the object there with
 * only the yaw of the path's orientation.
 */
namespace Veltrane.Client.Scene;

/// <summary>Runs its object along a path at a steady speed, turning it only about the vertical.</summary>
public sealed class VorlaneDollyCartWithFixedUp : Component
{
    /// <summary>When in a frame the cart moves.</summary>
    public enum UpdateMethod
    {
        Update,
        FixedUpdate,
        LateUpdate,
    }

    [Setting]
    public CameraPath? Path { get; set; }

    [Setting]
    public UpdateMethod Method { get; set; }

    [Setting]
    public PathUnits PositionUnits { get; set; } = PathUnits.Distance;

    [Setting]
    public float Speed { get; set; }

    [Setting]
    public float Position { get; set; }

    protected override void Update() => Advance(UpdateMethod.Update, Time.Delta);

    protected override void FixedUpdate() => Advance(UpdateMethod.FixedUpdate, Time.FixedDelta);

    protected override void LateUpdate() => Advance(UpdateMethod.LateUpdate, Time.Delta);

    /// <summary>
    /// All three frame callbacks call this with their own moment and step; only the one matching
    /// Method moves the cart.
    /// </summary>
    private void Advance(UpdateMethod moment, float seconds)
    {
        if (moment != Method || !Path.IsAlive())
            return;
        Position = Path.Standardise(Position + Speed * seconds, PositionUnits);
        // Dropping X and Z leaves a shorter quaternion, hence the normalizing: (0.5, 0.5, 0.5,
        // 0.5) ends as about (0, 0.71, 0, 0.71), a quarter turn.
        var heading = Path.OrientationAt(Position, PositionUnits) with { X = 0, Z = 0 };
        Transform.SetPose(Path.PositionAt(Position, PositionUnits), heading.Normalized);
    }
}
