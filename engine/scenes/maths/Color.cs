/*
 * Holds a colour as four floats and converts it to and from bytes, hex text, names and vectors.
 * Arithmetic goes through Vector4, so it treats alpha like the other channels and may leave the
 * range 0 to 1. ToByte brings channels back into range when ToPacked or ToHex writes them out.
 * TryParse sends text with a leading # to FromDigits and other text to FromName, and both answer
 * null for what they can't read.
 */
using System.Globalization;

namespace Veltrane.Engine.Scenes;

/// <summary>A colour as the screen shows it (sRGB), with channels and straight alpha from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);
    public static Color Cyan => new(0, 1, 1);
    public static Color Magenta => new(1, 0, 1);

    /// <summary>A colour written as <c>0xRRGGBB</c>.</summary>
    public static Color Rgb(uint rgb, float alpha = 1) =>
        FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>Reads "#rgb", "#rgba", "#rrggbb", "#rrggbbaa" or a common colour name.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        var parsed = text is ['#', .. var digits] ? FromDigits(digits) : FromName(text);
        // A failed parse leaves opaque white here, not the transparent black of a default Color.
        color = parsed ?? White;
        return parsed.HasValue;
    }

    /// <summary>Blends with <paramref name="t"/> clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), t));

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);

    public static Color operator +(Color a, Color b) => FromVector(a.ToVector() + b.ToVector());

    /// <summary>
    /// Alpha is subtracted too, so the difference of two opaque colours has alpha 0.
    /// </summary>
    public static Color operator -(Color a, Color b) => FromVector(a.ToVector() - b.ToVector());

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Darker below 1 and lighter above, with the same alpha.</summary>
    public Color Shaded(float brightness) => (this * brightness).WithAlpha(A);

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>Four bytes that lie in memory as red, green, blue, alpha.</summary>
    public uint ToPacked() => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    /// <summary>"#RRGGBBAA", as rich text takes it.</summary>
    public string ToHex() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    /// <summary>
    /// The cast cuts off the fraction, so adding a half first rounds to nearest: 0.5 becomes 127.5,
    /// then 128.
    /// </summary>
    private static uint ToByte(float channel) => (uint)(Maths.Clamp01(channel) * 255 + 0.5f);

    private static Color? FromDigits(ReadOnlySpan<char> digits)
    {
        // Eight hex digits just fill a uint, so no accepted length can overflow; signs, spaces and
        // a 0x prefix are refused.
        if (
            digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value)
        )
            return null;
        var bits = digits.Length > 4 ? 8 : 4;
        var full = (1u << bits) - 1;
        // Without alpha digits, a full alpha is appended, so that red sits at place 3 in every
        // form: f80 becomes f80f.
        if (digits.Length is 3 or 6)
            value = value << bits | full;
        return new Color(Channel(3), Channel(2), Channel(1), Channel(0));

        // Places count up from alpha at the low end. In f80f, place 2 is 8, and 8 / 15 gives
        // 0.533.
        float Channel(int place) => (value >> place * bits & full) / (float)full;
    }

    /// <summary>
    /// Names match in lower case only, and "green" is darker than the Green property, which "lime"
    /// returns.
    /// </summary>
    private static Color? FromName(ReadOnlySpan<char> name) =>
        name switch
        {
            "white" => White,
            "black" => Black,
            "grey" or "gray" => Grey,
            "red" => Red,
            "green" => Rgb(0x008000),
            "lime" => Green,
            "blue" => Blue,
            "yellow" => Yellow,
            "orange" => Rgb(0xFFA500),
            "cyan" => Cyan,
            "magenta" => Magenta,
            _ => null,
        };
}
