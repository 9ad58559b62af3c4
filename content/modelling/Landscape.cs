namespace Veltrane.Content.Modelling;

/// <summary>The ground of a place: a rolling floor with trails round the origin, ringed by hills and mountains.</summary>
public sealed class Landscape(int seed)
{
    private const float FacetGrowth = 1.2f;
    private const float RimDepth = 130;
    private const float TileSize = 24;

    /// <summary>Half the side of the square valley floor, beyond which the ground starts to climb.</summary>
    public float Reach { get; init; } = 40;

    /// <summary>The side of a facet on the floor; further out they grow. A trail should be wider than this.</summary>
    public float FacetSize { get; init; } = 2;

    /// <summary>How far the floor rises and falls.</summary>
    public float Swell { get; init; } = 1.2f;

    /// <summary>Half the side of a square round the origin that is level at height 0, to build on.</summary>
    public float LevelReach { get; init; }

    public float MountainHeight { get; init; } = 55;

    public IReadOnlyList<Trail> Trails { get; init; } = [];

    public Color Turf { get; init; } = Palette.Grass;
    public Color LushTurf { get; init; } = Palette.GrassDark;
    public Color DryTurf { get; init; } = Palette.Meadow;
    public Color Earth { get; init; } = Palette.Sand;

    /// <summary>The whole ground in one piece, for a collider.</summary>
    public Shape Surface => field ??= PaintTrails(new Shape(Cells.Cast<Facet[]>().SelectMany(cell => cell)));

    /// <summary>The ground in pieces, so that a camera draws only those it sees.</summary>
    public IEnumerable<Shape> Tiles =>
        Surface
            .Facets.GroupBy(facet => (TileOf(facet.Centre.X), TileOf(facet.Centre.Z)))
            .Select(tile => new Shape(tile));

    private float[] Lines => field ??= LayLines();

    private Facet[,][] Cells => field ??= LayCells();

    /// <summary>The point of the surface above or below (x, z).</summary>
    public Vector3 At(float x, float z)
    {
        int column = Array.FindLastIndex(Lines, line => line <= x),
            row = Array.FindLastIndex(Lines, line => line <= z);
        // Corners are shaken off the grid, so the point may belong to a neighbouring cell.
        for (var i = Math.Max(column - 1, 0); i <= Math.Min(column + 1, Lines.Length - 2); i++)
        {
            for (var j = Math.Max(row - 1, 0); j <= Math.Min(row + 1, Lines.Length - 2); j++)
            {
                foreach (var facet in Cells[i, j])
                {
                    if (HeightOn(facet, x, z) is { } y)
                        return new(x, y, z);
                }
            }
        }
        return new(x, Height(new(x, z)), z);
    }

    /// <summary>Metres to the nearest trail; negative on one.</summary>
    public float DistanceToTrail(Vector3 point) =>
        Trails.Select(trail => trail.DistanceTo(new(point.X, point.Z))).DefaultIfEmpty(RimDepth).Min();

    /// <summary>Metres by which a point lies outside the valley floor; negative inside.</summary>
    public float DistanceBeyondFloor(Vector3 point) => Beyond(new(point.X, point.Z));

    /// <summary>Points of the surface about one spacing apart, none on a trail, out to a distance from the origin.</summary>
    public IEnumerable<Vector3> Scatter(float spacing, float reach, int variation)
    {
        for (var x = -reach; x <= reach; x += spacing)
        {
            for (var z = -reach; z <= reach; z += spacing)
            {
                var shift = Grain.Offset(new(x, 0, z), seed + variation) * spacing * 0.42f;
                var point = At(x + shift.X, z + shift.Z);
                if (DistanceToTrail(point) > 0)
                    yield return point;
            }
        }
    }

    private float Beyond(Vector2 place)
    {
        const float CornerRadius = 10;
        var outside = Vector2.Abs(place) - new Vector2(Reach);
        return Vector2.Max(outside + new Vector2(CornerRadius), Vector2.Zero).Length() - CornerRadius;
    }

    private float Height(Vector2 place)
    {
        var swell = Swell * (Grain.Rolling(place / 17, seed) + 0.3f * Grain.Rolling(place / 6, seed + 1));
        if (LevelReach > 0)
            swell *= Grain.Ease(FacetSize * 1.5f, 12, Math.Max(MathF.Abs(place.X), MathF.Abs(place.Y)) - LevelReach);
        var beyond = Beyond(place);
        var hills = Grain.Ease(0, 45, beyond) * (0.16f + 0.1f * Grain.Rolling(place / 30, seed + 2));
        var crags =
            0.85f - 0.75f * MathF.Abs(Grain.Rolling(place / 55, seed + 3)) + 0.2f * Grain.Rolling(place / 18, seed + 4);
        return swell + MountainHeight * (hills + Grain.Ease(35, RimDepth * 0.85f, beyond) * crags);
    }

    private float[] LayLines()
    {
        List<float> half = [];
        for (float at = FacetSize, step = FacetSize; at < Reach + RimDepth; at += step)
        {
            half.Add(at);
            if (at >= Reach)
                step = Math.Min(step * FacetGrowth, 12);
        }
        return [.. half.Select(line => -line).Reverse(), 0, .. half];
    }

    private Facet[,][] LayCells()
    {
        var last = Lines.Length - 1;
        var cells = new Facet[last, last][];
        for (var i = 0; i < last; i++)
        {
            for (var j = 0; j < last; j++)
            {
                Vector3 a = Corner(i, j),
                    b = Corner(i, j + 1),
                    c = Corner(i + 1, j + 1),
                    d = Corner(i + 1, j);
                cells[i, j] =
                    Vector3.Distance(a, c) < Vector3.Distance(b, d)
                        ? [Painted(a, b, c), Painted(a, c, d)]
                        : [Painted(a, b, d), Painted(b, c, d)];
            }
        }
        return cells;

        Vector3 Corner(int i, int j)
        {
            var shake = Grain.Offset(new(i, 0, j), seed) * 0.24f;
            var place = new Vector2(Lines[i] + shake.X * Gap(i), Lines[j] + shake.Z * Gap(j));
            return new(place.X, Height(place), place.Y);
        }

        float Gap(int i) => (Lines[Math.Min(i + 1, last)] - Lines[Math.Max(i - 1, 0)]) / 2;
    }

    private Facet Painted(Vector3 a, Vector3 b, Vector3 c)
    {
        var facet = new Facet(a, b, c, Turf);
        var (centre, grain) = (facet.Centre, Grain.At(facet.Centre, seed));
        var dryness = Grain.Rolling(new Vector2(centre.X, centre.Z) / 11, seed + 5);
        var altitude = DistanceBeyondFloor(centre) > 0 ? centre.Y / Math.Max(MountainHeight, 1) + grain * 0.05f : 0;
        var color = altitude switch
        {
            > 0.72f => Palette.Snow,
            > 0.38f => Color.Lerp(Palette.StoneDark, Palette.Stone, 0.4f + grain * 0.3f),
            _ when facet.Normal.Y < 0.78f => Palette.StoneDark,
            _ => Color.Lerp(
                Color.Lerp(Turf, dryness > 0 ? DryTurf : LushTurf, MathF.Abs(dryness)),
                Palette.Pine,
                Grain.Ease(0.03f, 0.3f, altitude)
            ),
        };
        return facet with { Color = color.Shaded(1 + grain * 0.025f) };
    }

    private Shape PaintTrails(Shape ground) =>
        ground
            .Split(point => Ragged(point, 0.5f) - 0.55f, facet => Color.Lerp(facet.Color, Earth, 0.4f))
            .Split(point => Ragged(point, 0.2f), facet => Earth.Shaded(1 + Grain.At(facet.Centre, seed) * 0.025f));

    private float Ragged(Vector3 point, float metres) =>
        DistanceToTrail(point) + Grain.Rolling(new Vector2(point.X, point.Z) / 2, seed + 6) * metres;

    private int TileOf(float coordinate) =>
        (int)MathF.Floor(Math.Clamp(coordinate, -Reach - TileSize, Reach + TileSize) / TileSize);

    private static float? HeightOn(Facet facet, float x, float z)
    {
        float a = Area(facet.B, facet.C),
            b = Area(facet.C, facet.A),
            c = Area(facet.A, facet.B);
        return a >= 0 && b >= 0 && c >= 0 ? (a * facet.A.Y + b * facet.B.Y + c * facet.C.Y) / (a + b + c) : null;

        float Area(Vector3 from, Vector3 to) => (from.Z - z) * (to.X - x) - (from.X - x) * (to.Z - z);
    }
}
