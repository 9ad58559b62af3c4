namespace Veltrane.Client.UI;

/// <summary>The rules by which building mode decides what to offer.</summary>
public static class BuildingClientLib
{
    /// <summary>Edges included. <paramref name="b"/> must not lie straight above or below <paramref name="a"/>.</summary>
    public static bool IsTrianglesContainsPoint(Vector2 a, Vector2 b, Vector2 c, Vector2 point)
    {
        (b, c, point) = (b - a, c - a, point - a);
        var w = (b.Y * point.X - b.X * point.Y) / (b.Y * c.X - b.X * c.Y);
        var v = (point.X - w * c.X) / b.X;
        return w is >= 0 and <= 1 && v >= 0 && v + w <= 1;
    }
}
