namespace Veltrane.Content.Modelling;

/// <summary>Turns a <see cref="Landscape"/> into scenery: its ground, the forest round it and what grows underfoot.</summary>
public static class Wilderness
{
    private const float ForestBelt = 12;

    private static readonly Mesh[] Pines = Variants(4, Flora.Pine);
    private static readonly Mesh[] DistantPines = Variants(1, _ => Flora.DistantPine());
    private static readonly Mesh[] Birches = Variants(2, Flora.Birch);
    private static readonly Mesh[] Bushes = Variants(3, seed => Flora.Bush(seed));
    private static readonly Mesh[] Boulders = [.. Variants(3, Rocks.Boulder), .. Variants(2, Rocks.Outcrop)];
    private static readonly Mesh[] Pebbles = Variants(2, Rocks.Pebbles);
    private static readonly Mesh[] Tufts = Variants(
        3,
        seed => Flora.Grass(seed, seed == 0 ? Palette.Meadow : Palette.Grass)
    );
    private static readonly Mesh[] Flowers = Variants(
        3,
        seed => Flora.Flowers(seed, new[] { Palette.Heather, Palette.Snow, Palette.Flame }[seed])
    );

    /// <summary>The ground as it is seen. Nothing here has a collider; <see cref="Landscape.Surface"/> is for that.</summary>
    public static SceneObject Ground(Landscape land) =>
        new(
            "Ground",
            [
                .. land.Tiles.Select(tile => new SceneObject(
                    "Tile",
                    new MeshRenderer(tile.ToMesh(), Surfaces.Ground) { CastsShadows = false }
                )),
            ]
        );

    /// <summary>Trees, bushes and rocks that close the valley floor in, all of them outside it.</summary>
    public static SceneObject Forest(Landscape land)
    {
        var reach = land.Reach + ForestBelt;
        return new(
            "Forest",
            Plant(
                "Pines",
                Pines,
                Surfaces.Foliage,
                Belt(4.2f, 1, from: 1).Where(point => Grain.At(point, 1) < 0.65f),
                (0.85f, 1.45f)
            ),
            Plant("Birches", Birches, Surfaces.Foliage, Belt(12, 2, from: 0), (0.9f, 1.3f)),
            Plant(
                "Bushes",
                Bushes,
                Surfaces.Foliage,
                Belt(5, 3, from: 0).Where(point => land.DistanceBeyondFloor(point) < 4),
                (0.8f, 1.5f),
                drawDistance: 80
            ),
            Plant("Rocks", Boulders, Surfaces.Solid, Belt(10, 4, from: 0.5f), (0.7f, 1.5f)),
            Plant(
                "Slopes",
                DistantPines,
                Surfaces.Solid,
                land.Scatter(6.5f, land.Reach + 70, 5).Where(IsWoodedSlope),
                (0.95f, 1.6f),
                castsShadows: false
            )
        );

        IEnumerable<Vector3> Belt(float spacing, int variation, float from) =>
            land.Scatter(spacing, reach, variation)
                .Where(point =>
                    land.DistanceBeyondFloor(point) > from
                    && land.DistanceBeyondFloor(point) < ForestBelt
                    && land.DistanceToTrail(point) > 1.5f
                );

        bool IsWoodedSlope(Vector3 point) =>
            land.DistanceBeyondFloor(point) >= ForestBelt
            && point.Y < land.MountainHeight * 0.33f
            && Grain.Rolling(point.XZ / 22, 7) > -0.3f;
    }

    /// <summary>Grass, flowers and pebbles on the valley floor, low enough to walk through, wherever they are allowed.</summary>
    public static SceneObject Undergrowth(Landscape land, Func<Vector3, bool>? isAllowed = null)
    {
        return new(
            "Undergrowth",
            Plant(
                "Grass",
                Tufts,
                Surfaces.Grass,
                Drifts(1.05f, 6, above: 0.05f),
                (0.7f, 1.3f),
                drawDistance: 34,
                castsShadows: false
            ),
            Plant(
                "Flowers",
                Flowers,
                Surfaces.Grass,
                Drifts(1.5f, 7, above: 0.5f),
                (0.8f, 1.2f),
                drawDistance: 30,
                castsShadows: false
            ),
            Plant(
                "Pebbles",
                Pebbles,
                Surfaces.Solid,
                Drifts(2.6f, 8, above: -1)
                    .Where(point => land.DistanceToTrail(point) < 0.7f || Grain.At(point, 8) > 0.85f),
                (0.5f, 1.1f),
                drawDistance: 36
            )
        );

        IEnumerable<Vector3> Drifts(float spacing, int variation, float above) =>
            land.Scatter(spacing, land.Reach, variation)
                .Where(point => Grain.Rolling(point.XZ / 3.5f, variation) > above && isAllowed?.Invoke(point) != false);
    }

    /// <summary>Stands one of the meshes on each point, turned and sized by the grain of the place.</summary>
    public static SceneObject Plant(
        string name,
        Mesh[] kinds,
        Material material,
        IEnumerable<Vector3> points,
        (float Min, float Max) scale,
        float drawDistance = 0,
        bool castsShadows = true
    ) =>
        new(
            name,
            [
                .. points.Select(point =>
                {
                    var chance = (Grain.Offset(point, name.Length) + Vector3.One) / 2;
                    var renderer = new MeshRenderer(kinds[(int)(chance.X * kinds.Length) % kinds.Length], material)
                    {
                        DrawDistance = drawDistance,
                        CastsShadows = castsShadows,
                    };
                    return new SceneObject(name, renderer)
                        .At(point)
                        .Turned(0, chance.Y * 360)
                        .Scaled(float.Lerp(scale.Min, scale.Max, chance.Z));
                }),
            ]
        );

    private static Mesh[] Variants(int count, Func<int, Shape> grow) =>
        [.. Enumerable.Range(0, count).Select(seed => grow(seed).ToMesh())];
}
