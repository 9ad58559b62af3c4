/*
 * Packs the glyphs of two weights into one atlas and records where each lies and how far it
 * advances. AddTo only registers functions; the work happens in Build, once, when Main is first
 * read. Within Build, Pack calls Place for each character, and the calls share one cursor, so that
 * Bold goes on where Regular ended.
 */
using SkiaSharp;

namespace Veltrane.Content.Sprites;

/// <summary>The game's one font, made from the TrueType files that are embedded in the baker.</summary>
public sealed class Typefaces : IContentSource
{
    /// <summary>
    /// Place starts a new shelf by width alone, so the height has to hold the shelves of both
    /// weights together.
    /// </summary>
    private const int AtlasWidth = 2048;
    private const int AtlasHeight = 768;
    /// <summary>
    /// Faces are opened at this size, so dividing their measurements by it gives ems.
    /// </summary>
    private const float Em = Font.TexelsPerEm;

    // Basic Latin, Latin-1, Cyrillic, dashes and quotes, and a few signs.
    private static readonly char[] Characters =
    [
        .. Span(' ', '~')
            .Concat(Span('\u00A0', 'ÿ'))
            .Concat(Span('Ѐ', 'џ'))
            .Concat("ҐґŒœ–—‘’‚“”„•…‹›€₽№™−∞≈≤≥")
            .Order(),
    ];

    private static readonly Lazy<Font> Built = new(Build);

    public static Font Main => Built.Value;

    /// <summary>The font is built in, for labels that code makes; its licence has to travel with it.</summary>
    public void AddTo(Catalogue catalogue)
    {
        catalogue.BuiltIn.Add(Font.MainName, () => Main);
        catalogue.AddFile(
            "Licences/Roboto.txt",
            () =>
            {
                using var reader = new StreamReader(Embedded("FontLicence.txt"));
                return reader.ReadToEnd();
            }
        );
    }

    private static Stream Embedded(string name) =>
        typeof(Typefaces).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(name);

    /// <summary>
    /// Both ends are included: from space to tilde is 126 - 32 + 1 = 95 characters.
    /// </summary>
    private static IEnumerable<char> Span(char first, char last) =>
        Enumerable.Range(first, last - first + 1).Select(code => (char)code);

    private static Font Build()
    {
        var atlas = new Texture(AtlasWidth, AtlasHeight) { Name = "Letters" };
        var (x, y, shelfHeight) = (0, 0, 0);
        using var regular = Open("Regular");
        using var bold = Open("Bold");
        return new()
        {
            Name = Font.MainName,
            Atlas = atlas,
            CapHeight = regular.Metrics.CapHeight / Em,
            Regular = Pack(regular),
            Bold = Pack(bold),
        };

        // Characters that the face lacks are left out, so the two weights may differ in what they
        // hold.
        Glyph[] Pack(SKFont face) =>
            [
                .. Characters
                    .Where(character => face.ContainsGlyph(character))
                    .Select(character => Place(face, character)),
            ];

        Glyph Place(SKFont face, char character)
        {
            // A character without an outline gets an empty path rather than being skipped, since
            // its advance is still needed.
            using var outline = face.GetGlyphPath(face.GetGlyph(character)) ?? new SKPath();
            var field = new GlyphField(outline);
            // At x = 2000 a field 60 wide would end at 2060, beyond 2048, so it opens a shelf
            // below the tallest field of this one.
            if (x + field.Width > AtlasWidth)
                (x, y, shelfHeight) = (0, y + shelfHeight, 0);
            for (var row = 0; row < field.Height; row++)
            for (var column = 0; column < field.Width; column++)
                atlas[x + column, y + row] = Color.Black.WithAlpha(field[column, row]);

            var (size, atlasSize) = (new Vector2(field.Width, field.Height), new Vector2(AtlasWidth, AtlasHeight));
            // Skia's y runs down from the baseline and these bounds run up, so the lower edge is
            // the negated bottom: a top of -40 and a height of 50 give -10, below the baseline.
            var bounds = new Rect(new Vector2(field.Left, -field.Top - field.Height) / Em, size / Em);
            var uv = new Rect(new Vector2(x, y) / atlasSize, size / atlasSize);
            (x, shelfHeight) = (x + field.Width, Math.Max(shelfHeight, field.Height));
            return new(character, face.MeasureText(character.ToString()) / Em, bounds, uv);
        }
    }

    /// <summary>
    /// Hinting would fit the outlines to this one pixel size; without it, shapes and advances stay
    /// in proportion when scaled.
    /// </summary>
    private static SKFont Open(string weight)
    {
        using var file = Embedded($"Roboto-{weight}.ttf");
        using var data = SKData.Create(file);
        return new(SKTypeface.FromData(data), Em)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
    }
}
