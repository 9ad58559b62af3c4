namespace Veltrane.Content.Modelling;

/// <summary>The ground of a place: a rolling floor with trails round the origin, ringed by hills and mountains.</summary>
public sealed class Landscape(int seed)
{
    private const float FacetGrowth = 1.25f;
    private const float LargestFacet = 13;
    private const float BucketSize = 4;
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

    public float MountainHeight { get; init; } = 52;

    public IReadOnlyList<Trail> Trails { get; init; } = [];

    public Color Turf { get; init; } = Palette.Grass;
    public Color LushTurf { get; init; } = Palette.GrassDark;
    public Color DryTurf { get; init; } = Palette.Meadow;
    public Color Earth { get; init; } = Palette.Sand;

    /// <summary>The whole ground in one piece, for a collider.</summary>
    public Shape Surface => field ??= PaintTrails(Bare);

    /// <summary>The ground in pieces, so that a camera draws only those it sees.</summary>
    public IEnumerable<Shape> Tiles =>
        Surface
            .Facets.GroupBy(facet => (TileOf(facet.Centre.X), TileOf(facet.Centre.Z)))
            .Select(tile => new Shape(tile));

    private int FloorFacets => 2 * (int)MathF.Ceiling(Reach / FacetSize);

    private Shape Bare => field ??= new([.. LayFloor(), .. LayRim()]);

    private ILookup<(int, int), Facet> Buckets =>
        field ??= (
            from facet in Bare.Facets
            from x in Span(facet.A.X, facet.B.X, facet.C.X)
            from z in Span(facet.A.Z, facet.B.Z, facet.C.Z)
            select (Bucket: (x, z), facet)
        ).ToLookup(entry => entry.Bucket, entry => entry.facet);

    /// <summary>The point of the surface above or below (x, z).</summary>
    public Vector3 At(float x, float z) =>
        new(x, Buckets[(BucketOf(x), BucketOf(z))].Max(facet => HeightOn(facet, x, z)) ?? Height(new(x, z)), z);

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

    private IEnumerable<Facet> LayFloor()
    {
        for (var i = -FloorFacets / 2; i < FloorFacets / 2; i++)
        {
            for (var j = -FloorFacets / 2; j < FloorFacets / 2; j++)
            {
                Vector3 a = OnGrid(i, j),
                    b = OnGrid(i, j + 1),
                    c = OnGrid(i + 1, j + 1),
                    d = OnGrid(i + 1, j);
                var splitsAlongAc = Vector3.Distance(a, c) < Vector3.Distance(b, d);
                yield return Painted(a, b, splitsAlongAc ? c : d);
                yield return Painted(splitsAlongAc ? a : b, c, d);
            }
        }

        Vector3 OnGrid(int i, int j) => Corner(new Vector2(i, j) * FacetSize, FacetSize);
    }

    // Square rings of ever fewer corners, each zipped to the one inside it.
    private IEnumerable<Facet> LayRim()
    {
        var (half, step) = (FloorFacets / 2 * FacetSize, FacetSize);
        var inner = Ring(FloorFacets, step);
        while (half < Reach + RimDepth)
        {
            step = Math.Min(step * FacetGrowth, LargestFacet);
            half += step;
            var count = (int)(2 * half / step);
            var outer = Ring(count, 2 * half / count);
            for (int i = 0, o = 0; i < inner.Length - 1 || o < outer.Length - 1; )
            {
                var isInnerBehind = (i + 0.5f) / (inner.Length - 1) < (o + 0.5f) / (outer.Length - 1);
                yield return Painted(inner[i], outer[o], isInnerBehind ? inner[++i] : outer[++o]);
            }
            inner = outer;
        }
    }

    // Clockwise from above, ending where it began.
    private Vector3[] Ring(int facetsPerSide, float size) =>
        [
            .. Enumerable
                .Range(0, 4 * facetsPerSide + 1)
                .Select(i =>
                {
                    var place = new Vector2(i % facetsPerSide - facetsPerSide / 2f, facetsPerSide / 2f) * size;
                    for (var turn = 0; turn < i / facetsPerSide; turn++)
                        place = new(place.Y, -place.X);
                    return Corner(place, size);
                }),
        ];

    private Vector3 Corner(Vector2 place, float facetSize)
    {
        place += Grain.Offset(place.OnGround(), seed).XZ * facetSize * 0.24f;
        return place.OnGround(Height(place));
    }

    private Facet Painted(Vector3 a, Vector3 b, Vector3 c)
    {
        var facet = new Facet(a, b, c, Turf);
        var (centre, grain) = (facet.Centre, Grain.At(facet.Centre, seed));
        var dryness = Grain.Rolling(new Vector2(centre.X, centre.Z) / 11, seed + 5);
        var altitude = DistanceBeyondFloor(centre) > 0 ? centre.Y / Math.Max(MountainHeight, 1) + grain * 0.05f : 0;
        var color = altitude switch
        {
            > 0.76f => Palette.Snow,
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

    private static int BucketOf(float coordinate) => (int)MathF.Floor(coordinate / BucketSize);

    private static IEnumerable<int> Span(params float[] coordinates) =>
        Enumerable.Sequence(BucketOf(coordinates.Min()), BucketOf(coordinates.Max()), 1);

    private static float? HeightOn(Facet facet, float x, float z)
    {
        float a = Area(facet.B, facet.C),
            b = Area(facet.C, facet.A),
            c = Area(facet.A, facet.B);
        return a >= 0 && b >= 0 && c >= 0 ? (a * facet.A.Y + b * facet.B.Y + c * facet.C.Y) / (a + b + c) : null;

        float Area(Vector3 from, Vector3 to) => (from.Z - z) * (to.X - x) - (from.X - x) * (to.Z - z);
    }
}
