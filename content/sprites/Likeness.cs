/*
 * Turns a model into an icon by rasterising its facets at twice the size asked for, then shrinking
 * the result over an outline made from its own silhouette. Paint calls Rasterise, which projects,
 * lights and depth-tests the facets that face the viewer, and does the rest with Skia. Fingerprint
 * hashes the same facets without painting them, so that a picture can be looked up by its model.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using SkiaSharp;

namespace Veltrane.Content.Sprites;

/// <summary>Paints a model in the manner of a <see cref="Drawing"/>, so that a thing's icon never differs from the thing.</summary>
internal static class Likeness
{
    private const int Oversampling = 2;
    /// <summary>
    /// The model's longer dimension fills this share of the side. The 5.5% left at either edge
    /// gives the outline room and keeps Rasterise's pixel indices in range.
    /// </summary>
    private const float Coverage = 0.89f;
    private const int OutlineStamps = 16;

    private static readonly Vector3 ToLight = Vector3.Normalize(new(0.45f, 0.8f, 0.55f));

    /// <summary>
    /// Hashes the facets' raw bytes, so their order counts as well as their values.
    /// </summary>
    public static string Fingerprint(Shape model) =>
        Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes<Facet>([.. model.Facets])));

    public static SKBitmap Paint(Shape model, int side)
    {
        using var large = Rasterise(model, side * Oversampling);
        using var image = SKImage.FromBitmap(large);
        using var ink = SKColorFilter.CreateBlendMode(SKColor.Parse(Drawing.OutlineColor), SKBlendMode.SrcIn);
        using var outline = new SKPaint { ColorFilter = ink };
        var bitmap = new SKBitmap(side, side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        var (smooth, reach) = (
            new SKSamplingOptions(SKFilterMode.Linear),
            side * Drawing.OutlineWidth / 2 / Drawing.Grid
        );
        // The filter keeps the picture's alpha but replaces its colour, so these shifted copies
        // merge into a rim. The true picture has to be drawn after them, to cover their middle.
        foreach (var offset in Solids.Circle(OutlineStamps, reach * 0.85f, 0))
            canvas.DrawImage(image, SKRect.Create(offset.X, offset.Z, side, side), smooth, outline);
        canvas.DrawImage(image, SKRect.Create(side, side), smooth);
        return bitmap;
    }

    private static SKBitmap Rasterise(Shape model, int side)
    {
        var (middle, extent) = ((model.Min + model.Max) / 2, model.Max - model.Min);
        var scale = side * Coverage / Math.Max(extent.X, extent.Y);
        var pixels = new SKColor[side * side];
        var nearest = new float[pixels.Length];
        Array.Fill(nearest, float.MinValue);
        foreach (var facet in model.Facets.Where(facet => facet.Normal.Z > 0))
        {
            var (a, b, c, color) = (Project(facet.A), Project(facet.B), Project(facet.C), Lit(facet));
            var (min, max, area) = (
                Vector3.Min(a, Vector3.Min(b, c)),
                Vector3.Max(a, Vector3.Max(b, c)),
                Area(a, b, c)
            );
            for (var y = (int)min.Y; y <= max.Y; y++)
            for (var x = (int)min.X; x <= max.X; x++)
            {
                var point = new Vector3(x, y, 0);
                // Dividing by the signed area makes an inside point's shares non-negative
                // whichever way the corners wind. They add up to 1, so they also weigh the
                // corners' depths.
                var shares = new Vector3(Area(point, b, c), Area(a, point, c), Area(a, b, point)) / area;
                var depth = Vector3.Dot(shares, new(a.Z, b.Z, c.Z));
                // A greater z is nearer to the viewer; on a tie the earlier facet stays.
                if (shares is { X: >= 0, Y: >= 0, Z: >= 0 } && depth > nearest[y * side + x])
                    (nearest[y * side + x], pixels[y * side + x]) = (depth, color);
            }
        }
        return new(side, side) { Pixels = pixels };

        // Seen from +z, a model's +x is on the left.
        Vector3 Project(Vector3 corner) =>
            (corner - middle) * new Vector3(-scale, -scale, 1) + new Vector3(side / 2f, side / 2f, 0);
    }

    private static float Area(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static SKColor Lit(Facet facet)
    {
        // Runs from 0.74 in shade to 1.30 facing the light, hence the clamp below. Alpha is not
        // transparency here: at 0 the colour ignores the light, and the pixel is opaque either
        // way.
        var sun = 0.74f + 0.56f * Math.Max(0, Vector3.Dot(facet.Normal, ToLight));
        var color = facet.Color.Shaded(float.Lerp(1, sun, facet.Color.A));
        return (SKColor)new SKColorF(color.R, color.G, color.B).Clamp();
    }
}
