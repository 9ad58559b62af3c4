namespace Veltrane.Client.Scene;

/// <summary>Converts between the model's atoms and the scene's metres, seen from above.</summary>
public static class PositionLib
{
    private static float UnitsPerMeter => Globals.Configs.Units.UnitsPerMeter;

    public static Vector2 ToMeters(MPoint point) => new Vector2(point.X, point.Y) / UnitsPerMeter;

    public static MPoint Create(float x, float y) =>
        new((int)MathF.Floor(x * UnitsPerMeter), (int)MathF.Floor(y * UnitsPerMeter));
}
