namespace Veltrane.Content.Modelling;

/// <summary>The ground of a place: a rolling floor with trails and waters, ringed by hills and mountains.</summary>
public sealed record Landscape
{
    public const float WaterLevel = -0.45f;

    private const float BedLevel = -1.4f;
    private const float BankWidth = 2.2f;
    private const float FacetGrowth = 1.25f;
    private const float LargestFacet = 13;
    private const float BucketSize = 4;
    private const float RimDepth = 130;
    private const float TileSize = 24;

    private readonly int _seed;

    public Landscape(int seed) => _seed = seed;

    /// <summary>The middle of the valley floor.</summary>
    public Vector2 Centre { get; init; }

    /// <summary>Half the width and depth of the valley floor, beyond which the ground starts to climb.</summary>
    public Vector2 Extent { get; init; } = new(40);

    /// <summary>The <see cref="Extent"/> of a square floor.</summary>
    public float Reach
    {
        init => Extent = new(value);
    }

    /// <summary>The side of a facet on the floor; further out they grow. A trail should be wider than this.</summary>
    public float FacetSize { get; init; } = 2;

    /// <summary>How far the floor rises and falls.</summary>
    public float Swell { get; init; } = 1.2f;

    /// <summary>Half the side of a square round the centre that is level at height 0, to build on.</summary>
    public float LevelReach { get; init; }

    public float MountainHeight { get; init; } = 52;

    /// <summary>Metres over which the foothills rise; few make a gorge.</summary>
    public float FoothillDepth { get; init; } = 45;

    public IReadOnlyList<Trail> Trails { get; init; } = [];

    /// <summary>Hills, hollows and terraces, each laid over those before it.</summary>
    public IReadOnlyList<Earthwork> Earthworks { get; init; } = [];

    /// <summary>Ponds and streams; all lie at <see cref="WaterLevel"/>.</summary>
    public IReadOnlyList<Trail> Waters { get; init; } = [];

    /// <summary>Stretches of another ground than turf, each painted over those before it.</summary>
    public IReadOnlyList<(Color Color, Trail Area)> Patches { get; init; } = [];

    public Color Turf { get; init; } = Palette.Grass;
    public Color LushTurf { get; init; } = Palette.GrassDark;
    public Color DryTurf { get; init; } = Palette.Meadow;
    public Color Earth { get; init; } = Palette.Sand;
    public Color Crag { get; init; } = Palette.StoneDark;

    /// <summary>What the turf turns to as it climbs the hills.</summary>
    public Color Upland { get; init; } = Palette.Pine;

    /// <summary>The ground before trails and patches cut up its facets, which is all that a collider needs.</summary>
    public Shape Bare => field ??= new([.. LayFloor(), .. LayRim()]);

    /// <summary>The whole ground in one piece.</summary>
    public Shape Surface => field ??= PaintTrails(Patches.Aggregate(PaintShores(Bare), PaintPatch));

    /// <summary>The face of the ponds and streams, paler over the shallows.</summary>
    public Shape Water =>
        new Shape(Bare.Facets.Where(IsWet))
            .Paint(facet => Palette.Water.Shaded(0.86f + Grain.At(facet.Centre, _seed) * 0.03f))
            .Split(point => WaterLevel - 0.55f - point.Y, facet => Color.Lerp(facet.Color, Palette.Glass, 0.22f))
            .Split(point => WaterLevel - 0.08f - point.Y, facet => Color.Lerp(facet.Color, Palette.Snow, 0.5f))
            .Warp(point => point with { Y = WaterLevel })
            .Glow(0.5f);

    /// <summary>The ground in pieces, so that a camera draws only those it sees.</summary>
    public IEnumerable<Shape> Tiles =>
        Surface.Facets.GroupBy(facet => TileOf(facet.Centre.XZ)).Select(tile => new Shape(tile));

    /// <summary>How many facets lie between the centre and the floor's edges.</summary>
    private (int X, int Z) HalfFloor =>
        ((int)MathF.Ceiling(Extent.X / FacetSize), (int)MathF.Ceiling(Extent.Y / FacetSize));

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
    public float DistanceToTrail(Vector3 point) => Nearest(Trails, point.XZ);

    /// <summary>Metres to the nearest pond or stream; negative in one.</summary>
    public float DistanceToWater(Vector3 point) => Nearest(Waters, point.XZ);

    /// <summary>Metres that the ground climbs in a metre.</summary>
    public float SlopeAt(Vector3 point) =>
        new Vector2(
            At(point.X + 0.5f, point.Z).Y - At(point.X - 0.5f, point.Z).Y,
            At(point.X, point.Z + 0.5f).Y - At(point.X, point.Z - 0.5f).Y
        ).Length();

    /// <summary>Metres by which a point lies outside the valley floor; negative inside.</summary>
    public float DistanceBeyondFloor(Vector3 point) => Beyond(new(point.X, point.Z));

    /// <summary>Points of the surface about one spacing apart, none on a trail or in water, out to a margin round the floor.</summary>
    public IEnumerable<Vector3> Scatter(float spacing, float margin, int variation)
    {
        var reach = Extent + new Vector2(margin);
        for (var x = Centre.X - reach.X; x <= Centre.X + reach.X; x += spacing)
        {
            for (var z = Centre.Y - reach.Y; z <= Centre.Y + reach.Y; z += spacing)
            {
                var shift = Grain.Offset(new(x, 0, z), _seed + variation) * spacing * 0.42f;
                var point = At(x + shift.X, z + shift.Z);
                if (DistanceToTrail(point) > 0 && DistanceToWater(point) > 0.6f)
                    yield return point;
            }
        }
    }

    private static float Nearest(IReadOnlyList<Trail> areas, Vector2 place)
    {
        var nearest = RimDepth;
        for (var i = 0; i < areas.Count; i++)
            nearest = Math.Min(nearest, areas[i].DistanceTo(place));
        return nearest;
    }

    private float Beyond(Vector2 place)
    {
        const float CornerRadius = 10;
        var outside = Vector2.Abs(place - Centre) - Extent;
        return Vector2.Max(outside + new Vector2(CornerRadius), Vector2.Zero).Length() - CornerRadius;
    }

    private float Height(Vector2 place)
    {
        var height = Swell * (Grain.Rolling(place / 17, _seed) + 0.3f * Grain.Rolling(place / 6, _seed + 1));
        var offset = Vector2.Abs(place - Centre);
        if (LevelReach > 0)
            height *= Grain.Ease(FacetSize * 1.5f, 12, Math.Max(offset.X, offset.Y) - LevelReach);
        foreach (var work in Earthworks)
            height = work.Apply(place, height);

        // Hills stand back from a trail, which so leaves the floor through a gap.
        var beyond = Beyond(place);
        var hills = Grain.Ease(0, FoothillDepth, beyond) * (0.16f + 0.1f * Grain.Rolling(place / 30, _seed + 2));
        if (hills > 0)
            height += MountainHeight * hills * float.Lerp(0.25f, 1, Grain.Ease(1, 10, Nearest(Trails, place)));

        var shore = Nearest(Waters, place);
        height = float.Lerp(0, height, Grain.Ease(BankWidth, 8, shore));
        height = float.Lerp(BedLevel, height, Grain.Ease(-BankWidth, BankWidth * 0.7f, shore));

        var crags =
            0.85f
            - 0.75f * MathF.Abs(Grain.Rolling(place / 55, _seed + 3))
            + 0.2f * Grain.Rolling(place / 18, _seed + 4);
        return height + MountainHeight * Grain.Ease(35, RimDepth * 0.85f, beyond) * crags;
    }

    private IEnumerable<Facet> LayFloor()
    {
        for (var i = -HalfFloor.X; i < HalfFloor.X; i++)
        {
            for (var j = -HalfFloor.Z; j < HalfFloor.Z; j++)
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

    // Rings of ever fewer corners, each zipped side by side to the one inside it.
    private IEnumerable<Facet> LayRim()
    {
        var (half, step) = (new Vector2(HalfFloor.X, HalfFloor.Z) * FacetSize, FacetSize);
        var within = Ring(half, step);
        while (half.X < Extent.X + RimDepth)
        {
            step = Math.Min(step * FacetGrowth, LargestFacet);
            half += new Vector2(step);
            var around = Ring(half, step);
            foreach (var (inner, outer) in within.Zip(around))
            {
                for (int i = 0, o = 0; i < inner.Length - 1 || o < outer.Length - 1; )
                {
                    var isInnerBehind = (i + 0.5f) / (inner.Length - 1) < (o + 0.5f) / (outer.Length - 1);
                    yield return Painted(inner[i], outer[o], isInnerBehind ? inner[++i] : outer[++o]);
                }
            }
            within = around;
        }
    }

    // Four sides, clockwise from above, each beginning where the last one ended.
    private Vector3[][] Ring(Vector2 half, float facetSize)
    {
        Vector2[] corners = [half with { X = -half.X }, half, half with { Y = -half.Y }, -half];
        return [.. corners.Select((from, side) => Side(from, corners[(side + 1) % corners.Length]))];

        Vector3[] Side(Vector2 from, Vector2 to)
        {
            var count = (int)MathF.Round(Vector2.Distance(from, to) / facetSize);
            return
            [
                .. Enumerable
                    .Range(0, count + 1)
                    .Select(i => Corner(i == count ? to : from + (to - from) / count * i, facetSize)),
            ];
        }
    }

    private Vector3 Corner(Vector2 offset, float facetSize)
    {
        var place = Centre + offset + Grain.Offset(offset.OnGround(), _seed).XZ * facetSize * 0.24f;
        return place.OnGround(Height(place));
    }

    private Facet Painted(Vector3 a, Vector3 b, Vector3 c)
    {
        var facet = new Facet(a, b, c, Turf);
        var (centre, grain) = (facet.Centre, Grain.At(facet.Centre, _seed));
        var dryness = Grain.Rolling(new Vector2(centre.X, centre.Z) / 11, _seed + 5);
        var altitude = DistanceBeyondFloor(centre) > 0 ? centre.Y / Math.Max(MountainHeight, 1) + grain * 0.05f : 0;
        var color = altitude switch
        {
            > 0.76f => Palette.Snow,
            > 0.38f => Color.Lerp(Palette.StoneDark, Palette.Stone, 0.4f + grain * 0.3f),
            _ when facet.Normal.Y < 0.78f => Crag.Shaded(1 + grain * 0.08f),
            _ => Color.Lerp(
                Color.Lerp(Turf, dryness > 0 ? DryTurf : LushTurf, MathF.Abs(dryness)),
                Upland,
                Grain.Ease(0.03f, 0.3f, altitude)
            ),
        };
        return facet with { Color = color.Shaded(1 + grain * 0.025f) };
    }

    private bool IsWet(Facet facet) =>
        Math.Min(facet.A.Y, Math.Min(facet.B.Y, facet.C.Y)) < WaterLevel
        && DistanceToWater(facet.Centre) < 2 * FacetSize;

    private Shape PaintShores(Shape ground) =>
        ground.Split(
            point => Ragged(DistanceToWater(point), point, 0.4f) - 1.1f,
            facet => Color.Lerp(facet.Color, Earth, 0.65f)
        );

    private Shape PaintPatch(Shape ground, (Color Color, Trail Area) patch) =>
        ground.Split(
            point => Ragged(patch.Area.DistanceTo(point.XZ), point, 1),
            facet =>
                facet.Normal.Y < 0.78f
                    ? facet.Color
                    : Color.Lerp(facet.Color, patch.Color, 0.85f).Shaded(1 + Grain.At(facet.Centre, _seed) * 0.03f)
        );

    private Shape PaintTrails(Shape ground) =>
        ground
            .Split(
                point => Ragged(DistanceToTrail(point), point, 0.5f) - 0.55f,
                facet => Color.Lerp(facet.Color, Earth, 0.4f)
            )
            .Split(
                point => Ragged(DistanceToTrail(point), point, 0.2f),
                facet => Earth.Shaded(1 + Grain.At(facet.Centre, _seed) * 0.025f)
            );

    private float Ragged(float distance, Vector3 point, float metres) =>
        distance + Grain.Rolling(point.XZ / 2, _seed + 6) * metres;

    private Vector2 TileOf(Vector2 place)
    {
        var reach = Extent + new Vector2(TileSize);
        return Vector2.Round(
            Vector2.Clamp(place - Centre, -reach, reach) / TileSize,
            MidpointRounding.ToNegativeInfinity
        );
    }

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
