namespace Veltrane.Client.Scene;

/// <summary>Directions as an eye sees them.</summary>
internal static class Bearings
{
    /// <summary>How many degrees a point lies to the right of, and above, the way an object faces.</summary>
    public static Vector2 BearingOf(this Transform eye, Vector3 point)
    {
        var local = eye.InverseTransformDirection(point - eye.Position);
        return new Vector2(MathF.Atan2(local.X, local.Z), MathF.Atan2(local.Y, local.Z)) * Maths.RadToDeg;
    }
}
