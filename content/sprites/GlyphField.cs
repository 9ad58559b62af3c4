using SkiaSharp;

namespace Veltrane.Content.Sprites;

/// <summary>The distance from each texel to the outline of one character, positive inside it.</summary>
internal sealed class GlyphField
{
    private const int CurveSteps = 6;
    private const float Reach = Font.FieldReach * Font.TexelsPerEm;

    private readonly float[] _distances;

    // How often the outline passes between a texel and its neighbour to the left.
    private readonly int[] _crossings;

    /// <param name="outline">In texels from the pen, y down.</param>
    public GlyphField(SKPath outline)
    {
        var bounds = outline.TightBounds;
        (Left, Top) = ((int)MathF.Floor(bounds.Left - Reach), (int)MathF.Floor(bounds.Top - Reach));
        if (!outline.IsEmpty)
            (Width, Height) = (
                (int)MathF.Ceiling(bounds.Right + Reach) - Left,
                (int)MathF.Ceiling(bounds.Bottom + Reach) - Top
            );
        _crossings = new int[Width * Height];
        _distances = new float[Width * Height];
        Array.Fill(_distances, Reach);

        // Contours that overlap would leave an edge inside the letter.
        using var merged = outline.Simplify();
        Trace(merged ?? outline);
        for (int i = 0, crossed = 0; i < _distances.Length; i++)
        {
            crossed += _crossings[i];
            _distances[i] *= crossed % 2 == 0 ? -1 : 1;
        }
    }

    public int Left { get; }
    public int Top { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The distance as the font stores it, from 0 to 1.</summary>
    public float this[int x, int y] => Font.Edge + _distances[y * Width + x] / (2 * Reach);

    private void Trace(SKPath outline)
    {
        using var iterator = outline.CreateIterator(forceClose: true);
        var points = new SKPoint[4];
        for (SKPathVerb verb; (verb = iterator.Next(points)) != SKPathVerb.Done; )
        {
            var degree = verb switch
            {
                SKPathVerb.Line => 1,
                SKPathVerb.Quad or SKPathVerb.Conic => 2,
                SKPathVerb.Cubic => 3,
                _ => 0,
            };

            // Shifted by half a texel, so that whole numbers are the centres of texels.
            var controls = Array.ConvertAll(
                points[..(degree + 1)],
                point => new Vector2(point.X - Left - 0.5f, point.Y - Top - 0.5f)
            );
            var steps = degree > 1 ? CurveSteps : degree;
            for (var step = 0f; step < steps; step++)
                AddEdge(Bezier(controls, step / steps), Bezier(controls, (step + 1) / steps));
        }
    }

    private static Vector2 Bezier(ReadOnlySpan<Vector2> controls, float t) =>
        controls.Length == 1 ? controls[0] : Bezier(controls[..^1], t) * (1 - t) + Bezier(controls[1..], t) * t;

    private void AddEdge(Vector2 from, Vector2 to)
    {
        var (min, max) = (Vector2.Min(from, to) - new Vector2(Reach), Vector2.Max(from, to) + new Vector2(Reach));
        var (dx, dy) = (to.X - from.X, to.Y - from.Y);
        var squaredLength = Math.Max(dx * dx + dy * dy, float.Epsilon);
        for (var y = Math.Max(0, (int)min.Y); y < Height && y <= max.Y; y++)
        {
            if (from.Y <= y != to.Y <= y)
                _crossings[y * Width + (int)MathF.Ceiling(from.X + (y - from.Y) / dy * dx)]++;
            for (var x = Math.Max(0, (int)min.X); x < Width && x <= max.X; x++)
            {
                var along = Math.Clamp(((x - from.X) * dx + (y - from.Y) * dy) / squaredLength, 0, 1);
                var (awayX, awayY) = (x - from.X - along * dx, y - from.Y - along * dy);
                ref var distance = ref _distances[y * Width + x];
                distance = Math.Min(distance, MathF.Sqrt(awayX * awayX + awayY * awayY));
            }
        }
    }
}
