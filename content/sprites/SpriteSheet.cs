using SkiaSharp;
using Svg.Skia;

namespace Veltrane.Content.Sprites;

/// <summary>Draws SVG pictures into shared textures, so that a window of them takes few calls to draw.</summary>
/// <remarks>Keep a sheet and its sprites as the static fields of one class: they are then packed alike in every bake.</remarks>
public sealed class SpriteSheet(string name, int pageSize = 1024)
{
    private const int TexelsPerUnit = 2;

    // Wide enough that the first mipmaps of two neighbours do not mix.
    private const int Gutter = 6;
    private const float GlyphSize = 48;
    private const float IconSize = 96;

    private readonly List<Sprite> _sprites = [];
    private Texture? _page;
    private int _pageCount;
    private (int X, int Y, int Height) _shelf;

    public IReadOnlyList<Sprite> Sprites => _sprites;

    /// <summary>A white symbol on a grid of 24, to be tinted: round-capped lines, and shapes that are filled.</summary>
    public Sprite Glyph(string spriteName, string lines, string filled = "") =>
        Svg(
            spriteName,
            new(GlyphSize),
            $"""
            <g transform="scale({GlyphSize / 24})" stroke="#fff" stroke-linecap="round" stroke-linejoin="round">
              <path d="{lines}" fill="none" stroke-width="2.2"/>
              <path d="{filled}" fill="#fff" fill-rule="evenodd" stroke-width="1"/>
            </g>
            """
        );

    /// <summary>A coloured picture of a thing, on a grid of 64.</summary>
    public Sprite Icon(string spriteName, Drawing drawing, float size = IconSize) =>
        Svg(spriteName, new(size), $"""<g transform="scale({size / Drawing.Grid})">{drawing.ToSvg()}</g>""");

    /// <summary>Any SVG elements, in canvas units from the top left; a border makes the sprite nine-sliced.</summary>
    public Sprite Svg(string spriteName, Vector2 size, string elements, Padding border = default) =>
        Add(spriteName, size, elements, () => Render(size, elements), border);

    /// <summary>A picture of a model as it is turned, seen from +z, outlined like a drawn icon.</summary>
    public Sprite Icon(string spriteName, Shape model) =>
        Add(
            spriteName,
            new(IconSize),
            Likeness.Fingerprint(model),
            () => Likeness.Paint(model, (int)IconSize * TexelsPerUnit)
        );

    private Sprite Add(string spriteName, Vector2 size, string recipe, Func<SKBitmap> paint, Padding border = default)
    {
        var (width, height) = ((int)(size.X * TexelsPerUnit), (int)(size.Y * TexelsPerUnit));
        var pixels = Catalogue.Cached(
            $"{size} {recipe}",
            () => WithGutter(paint()),
            "sprites/SpriteSheet.cs",
            "sprites/Likeness.cs"
        );
        var tile = new Texture(width + 2 * Gutter, height + 2 * Gutter, pixels);
        var (page, x, y) = Reserve(tile.Width, tile.Height);
        page.Paste(tile, x, y);
        var uv = new Rect(new Vector2(x + Gutter, y + Gutter) / pageSize, new Vector2(width, height) / pageSize);
        _sprites.Add(
            new()
            {
                Name = spriteName,
                Texture = page,
                Uv = uv,
                Size = size,
                Border = border,
            }
        );
        return _sprites[^1];
    }

    private static SKBitmap Render(Vector2 size, string elements)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="{size.X}" height="{size.Y}">{elements}</svg>"""
        );
        var bitmap = new SKBitmap((int)(size.X * TexelsPerUnit), (int)(size.Y * TexelsPerUnit));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(TexelsPerUnit);
        canvas.DrawPicture(picture ?? throw new FormatException($"This is not SVG: {elements}"));
        return bitmap;
    }

    private static byte[] WithGutter(SKBitmap rendered)
    {
        using var bitmap = rendered;
        var (width, height) = (bitmap.Width, bitmap.Height);
        var pixels = Array.ConvertAll(
            bitmap.Pixels,
            pixel => Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha)
        );

        // Filtering mixes in the colour of clear texels, so they get that of the picture's edge, or it would show a fringe.
        var edge = pixels
            .Where(pixel => pixel.A is > 0 and < 1)
            .Aggregate(Color.Clear, (sum, pixel) => sum + pixel.Shaded(pixel.A));
        var clear = (edge.A > 0 ? edge.Shaded(1 / edge.A) : Color.White).WithAlpha(0);
        var tile = new Texture(width + 2 * Gutter, height + 2 * Gutter);
        for (var y = -Gutter; y < height + Gutter; y++)
        for (var x = -Gutter; x < width + Gutter; x++)
        {
            var isInk = x >= 0 && x < width && y >= 0 && y < height && pixels[y * width + x].A > 0;
            tile[Gutter + x, Gutter + y] = isInk ? pixels[y * width + x] : clear;
        }
        return tile.Pixels.ToArray();
    }

    private (Texture Page, int X, int Y) Reserve(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Math.Max(width, height), pageSize);
        if (_shelf.X + width > pageSize)
            _shelf = (0, _shelf.Y + _shelf.Height, 0);
        if (_page is null || _shelf.Y + height > pageSize)
            (_page, _shelf) = (new(pageSize, pageSize) { Name = $"{name}{++_pageCount}", HasMipmaps = true }, default);
        var x = _shelf.X;
        _shelf = (x + width, _shelf.Y, Math.Max(_shelf.Height, height));
        return (_page, x, _shelf.Y);
    }
}
