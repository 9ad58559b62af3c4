using System.Globalization;

namespace Veltrane.Client.Core;

/// <summary>A vector as text, and the parts of one that the engine has no word for.</summary>
public static class CustomVectorExtensions
{
    public static Vector2 YZ(this Vector3 vector) => new(vector.Y, vector.Z);

    public static Vector3 OnlyY(this Vector3 vector) => new(0, vector.Y, 0);

    /// <summary>Each coordinate with four decimals in the player's own number format, parted by "|".</summary>
    public static string ToCustomFormat(this Vector3 vector) =>
        string.Create(CultureInfo.CurrentCulture, $"{vector.X:f4}|{vector.Y:f4}|{vector.Z:f4}");

    /// <summary>The zero vector for a text that does not begin with three numbers.</summary>
    public static Vector3 FromCustomFormat(this string text) =>
        text.Split('|') is [var x, var y, var z, ..] && (Parse(x), Parse(y), Parse(z)) is ({ } a, { } b, { } c)
            ? new(a, b, c)
            : Vector3.Zero;

    private static float? Parse(string text) =>
        float.TryParse(text, CultureInfo.CurrentCulture, out var value) ? value : null;
}

/// <summary>Ranges with a choice of bounds.</summary>
public static class MathExtensions
{
    public static bool InRange(this int value, int from, int to, bool fromInclusive, bool toInclusive) =>
        (fromInclusive ? value >= from : value > from) && (toInclusive ? value <= to : value < to);
}

/// <summary>A configured colour as one that can be drawn.</summary>
public static class ColorStructureConfigExtensions
{
    private const float FullChannel = 255f;

    /// <summary>Channels beyond 0..255 are clipped; no colour at all is opaque white.</summary>
    public static Color ToTamberColor(this ColorStructureConfig? color) =>
        color is null
            ? Color.White
            : new(Channel(color.Red), Channel(color.Green), Channel(color.Blue), Channel(color.Alpha));

    private static float Channel(int value) => Math.Clamp(value / FullChannel, 0f, 1f);
}
