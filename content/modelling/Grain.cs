namespace Veltrane.Content.Modelling;

/// <summary>Repeatable randomness keyed by place, so that the same content always bakes to the same bytes.</summary>
public static class Grain
{
    /// <summary>A number in -1..1 that is the same for points within about a millimetre's rounding.</summary>
    public static float At(Vector3 point, int seed) => Hash(Snap(point.X), Snap(point.Y), Snap(point.Z), seed);

    /// <summary>Three independent numbers in -1..1.</summary>
    public static Vector3 Offset(Vector3 point, int seed) =>
        new(At(point, seed), At(point, seed + 101), At(point, seed + 202));

    /// <summary>Smooth noise in -1..1 with about one bump a unit; with a period it tiles.</summary>
    public static float Rolling(Vector2 point, int seed, int period = int.MaxValue)
    {
        int x = (int)MathF.Floor(point.X),
            y = (int)MathF.Floor(point.Y);
        float across = Ease(0, 1, point.X - x),
            along = Ease(0, 1, point.Y - y);
        return float.Lerp(Row(y), Row(y + 1), along);

        float Row(int row) =>
            float.Lerp(Hash(x % period, row % period, 0, seed), Hash((x + 1) % period, row % period, 0, seed), across);
    }

    /// <summary>0 up to <paramref name="from"/>, 1 from <paramref name="to"/> on, and a smooth step between.</summary>
    public static float Ease(float from, float to, float value)
    {
        var share = Math.Clamp((value - from) / (to - from), 0, 1);
        return share * share * (3 - 2 * share);
    }

    // The odd offset keeps round coordinates away from the rounding boundary, where float error would part them.
    private static int Snap(float metres) => (int)MathF.Floor(metres * 1000 + 0.371f);

    private static float Hash(int x, int y, int z, int seed)
    {
        var bits = (uint)x * 0x8DA6B343 ^ (uint)y * 0xD8163841 ^ (uint)z * 0xCB1AB31F ^ (uint)seed * 0x9E3779B9;
        bits = (bits ^ bits >> 16) * 0x7FEB352D;
        bits = (bits ^ bits >> 15) * 0x846CA68B;
        return (bits ^ bits >> 16) / (float)uint.MaxValue * 2 - 1;
    }
}
