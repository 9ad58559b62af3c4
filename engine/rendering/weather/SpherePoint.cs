namespace Veltrane.Engine.Rendering;

/// <summary>A place in the sky, in radians: round the horizon from +z towards +x, and up from it.</summary>
public readonly record struct SpherePoint(float Horizontal, float Vertical)
{
    /// <summary>The unit vector towards the place.</summary>
    public Vector3 WorldDirection =>
        new(
            MathF.Sin(Horizontal) * MathF.Cos(Vertical),
            MathF.Sin(Vertical),
            MathF.Cos(Horizontal) * MathF.Cos(Vertical)
        );
}
