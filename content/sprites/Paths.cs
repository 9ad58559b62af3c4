namespace Veltrane.Content.Sprites;

/// <summary>SVG path data for the shapes that are tiresome to write by hand. Paths are joined by adding them.</summary>
public static class Paths
{
    public static string Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static string Oval(float x, float y, float radiusX, float radiusY) =>
        $"M{x - radiusX} {y}a{radiusX} {radiusY} 0 1 0 {2 * radiusX} 0a{radiusX} {radiusY} 0 1 0 {-2 * radiusX} 0Z";

    public static string Box(float x, float y, float width, float height, float radius = 0)
    {
        var (corner, right, bottom) = ($"A{radius} {radius} 0 0 1", x + width, y + height);
        return $"M{x + radius} {y}H{right - radius}{corner} {right} {y + radius}V{bottom - radius}{corner} {right - radius} {bottom}"
            + $"H{x + radius}{corner} {x} {bottom - radius}V{y + radius}{corner} {x + radius} {y}Z";
    }

    public static string Star(float x, float y, float outer, float inner, int points = 5) =>
        Radial(x, y, points, (0, outer), (0.5f, inner));

    public static string Cog(float x, float y, float outer, float inner, int teeth = 8) =>
        Radial(x, y, teeth, (-0.28f, inner), (-0.17f, outer), (0.17f, outer), (0.28f, inner));

    /// <summary>Repeats some corners round a centre; each has its place within one repeat, and its distance.</summary>
    private static string Radial(float x, float y, int repeats, params (float Place, float Radius)[] corners)
    {
        var points =
            from repeat in Enumerable.Range(0, repeats)
            from corner in corners
            let angle = (repeat + corner.Place) * MathF.Tau / repeats
            select $"{x + MathF.Sin(angle) * corner.Radius:F2} {y - MathF.Cos(angle) * corner.Radius:F2}";
        return $"M{string.Join(' ', points)}Z";
    }
}
