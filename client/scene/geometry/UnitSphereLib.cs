/*
 * Picks a random unit vector from an angle around the Z axis and an angle away from it; a cap is a
 * ring whose inner angle is 0, and the other overloads rotate or place the result.
 */
namespace Veltrane.Client.Scene;

/// <summary>Random directions within so many degrees of forward, spread evenly in angle and not in area.</summary>
public static class UnitSphereLib
{
    public static Vector3 GetPointOnCap(float spotAngle) => GetPointOnRing(0, spotAngle);

    public static Vector3 GetPointOnCap(float spotAngle, Quaternion orientation) =>
        GetPointOnRing(0, spotAngle, orientation);

    public static Vector3 GetPointOnCap(Transform relativeTo, float spotAngle, float radius) =>
        GetPointOnRing(relativeTo, 0, spotAngle, radius);

    public static Vector3 GetPointOnRing(float innerSpotAngle, float outerSpotAngle)
    {
        var around = MathF.SinCos(EngineRandom.Range(0, MathF.Tau));
        var off = MathF.SinCos(EngineRandom.Range(innerSpotAngle, outerSpotAngle) * Maths.DegToRad);
        // Off at 90 degrees and around at 0 give (0, 1, 0), while off at 0 gives (0, 0, 1)
        // whatever the other angle.
        return new(around.Sin * off.Sin, around.Cos * off.Sin, off.Cos);
    }

    public static Vector3 GetPointOnRing(float innerSpotAngle, float outerSpotAngle, Quaternion orientation) =>
        orientation * GetPointOnRing(innerSpotAngle, outerSpotAngle);

    /// <summary>
    /// The radius scales the vector before TransformPoint, so it is a length in the local space of
    /// relativeTo.
    /// </summary>
    public static Vector3 GetPointOnRing(
        Transform relativeTo,
        float innerSpotAngle,
        float outerSpotAngle,
        float radius
    ) => relativeTo.TransformPoint(GetPointOnRing(innerSpotAngle, outerSpotAngle) * radius);
}
