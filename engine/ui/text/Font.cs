namespace Veltrane.Engine.UI;

/// <summary>One character of a font; lengths are in ems, from the pen on the baseline, y up.</summary>
public readonly record struct Glyph(int Code, float Advance, Rect Bounds, Rect Uv);

/// <summary>A typeface in two weights, as distance fields in one texture, so that it is sharp at every size.</summary>
public sealed class Font : Asset
{
    /// <summary>The name of the font among the built-in assets.</summary>
    public const string MainName = "MainFont";

    /// <summary>How far the field reaches to either side of an outline, in ems.</summary>
    public const float FieldReach = 0.125f;

    /// <summary>The size of an em in the texture.</summary>
    public const int TexelsPerEm = 48;

    /// <summary>The field's value on an outline; it grows towards the inside.</summary>
    public const float Edge = 0.5f;

    private const char Substitute = '?';

    [Setting]
    public Texture Atlas { get; init; } = null!;

    /// <summary>The height of a capital letter, in ems.</summary>
    [Setting]
    public float CapHeight { get; init; } = 0.7f;

    /// <summary>The regular weight, in the order of the codes.</summary>
    [Setting]
    public Glyph[] Regular { get; init; } = [];

    /// <summary>The bold weight, in the order of the codes.</summary>
    [Setting]
    public Glyph[] Bold { get; init; } = [];

    public bool Has(char character) => IndexOf(Regular, character) >= 0;

    /// <summary>How far a character moves the pen; one that the font lacks counts as the size.</summary>
    public float Advance(char character, float size, bool bold = false) =>
        Has(character) ? Find(character, bold).Advance * size : size;

    /// <summary>The glyph that is drawn for a character: its own, or a question mark.</summary>
    public Glyph Find(char character, bool bold)
    {
        var glyphs = bold ? Bold : Regular;
        var index = IndexOf(glyphs, character);
        if (index < 0)
            index = IndexOf(glyphs, Substitute);
        return index < 0 ? default : glyphs[index];
    }

    private static int IndexOf(Glyph[] glyphs, char character) =>
        glyphs.AsSpan().BinarySearch(new CodeSearch(character));

    private readonly struct CodeSearch(int code) : IComparable<Glyph>
    {
        public int CompareTo(Glyph other) => code - other.Code;
    }
}
