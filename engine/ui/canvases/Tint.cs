/*
 * Combines colour changes down the tree by multiplication, then applies the result to each vertex
 * colour.
 */
namespace Veltrane.Engine.UI;

/// <summary>What the groups and controls above a graphic do to its colours.</summary>
internal readonly record struct Tint(float Alpha, float Gain, float Lift, float Saturation)
{
    public static readonly Tint None = new(1, 1, 0, 1);

    private static readonly Vector3 Luminance = new(0.3f, 0.59f, 0.11f);

    /// <summary>
    /// Lifts add up unscaled by either gain, so the order of factors does not matter.
    /// </summary>
    public static Tint operator *(Tint a, Tint b) =>
        new(a.Alpha * b.Alpha, a.Gain * b.Gain, a.Lift + b.Lift, a.Saturation * b.Saturation);

    public Color Apply(Color color)
    {
        var rgb = new Vector3(color.R, color.G, color.B);
        // At saturation 0, pure red becomes 0.3 in each channel.
        rgb = Vector3.Lerp(new(Vector3.Dot(rgb, Luminance)), rgb, Saturation) * Gain + new Vector3(Lift);
        return new(rgb.X, rgb.Y, rgb.Z, color.A * Alpha);
    }
}
