/*
 * Dresses a landscape with ground tiles, a belt of forest, distant pines and undergrowth. Forest
 * and Undergrowth work alike: the landscape scatters candidate points, filters on distance, slope
 * and grain thin them out, and Plant puts a mesh on each point that is left. A Vegetation supplies
 * the meshes and densities, with the valley's as the default. The number given to each scatter
 * tells the layers apart.
 */
namespace Veltrane.Content.Modelling;

/// <summary>Turns a <see cref="Landscape"/> into scenery: its ground, the forest round it and what grows underfoot.</summary>
public static class Wilderness
{
    /// <summary>
    /// Metres beyond the floor where the full trees end and the cheap distant pines begin.
    /// </summary>
    private const float ForestBelt = 12;

    private const float SteepestRoot = 1;

    /// <summary>
    /// Made once and shared by all landscapes, whatever their vegetation.
    /// </summary>
    private static readonly Mesh[] DistantPines = Variants(1, _ => Flora.DistantPine());
    private static readonly Mesh[] Pebbles = Variants(2, Rocks.Pebbles);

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
    public static SceneObject Forest(Landscape land, Vegetation? vegetation = null)
    {
        var grows = vegetation ?? Vegetation.Valley;
        // Woodedness becomes a limit on grain that runs from -1 to 1: 0.825 gives 0.65, 0.5 gives
        // 0, and 0 gives -1, which leaves no trees. It thins only the main trees; odd trees,
        // bushes and rocks keep their own spacing.
        return new(
            "Forest",
            Plant(
                "Trees",
                grows.Trees,
                Surfaces.Foliage,
                Belt(4.2f, 1, from: 1).Where(point => Grain.At(point, 1) < grows.Woodedness * 2 - 1),
                (0.85f, 1.45f)
            ),
            Plant("Odd trees", grows.OddTrees, Surfaces.Foliage, Belt(12, 2, from: 0), (0.9f, 1.3f)),
            Plant(
                "Bushes",
                grows.Bushes,
                Surfaces.Foliage,
                Belt(5, 3, from: 0).Where(point => land.DistanceBeyondFloor(point) < 4),
                (0.8f, 1.5f),
                drawDistance: 80
            ),
            Plant("Rocks", grows.Boulders, Surfaces.Solid, Belt(10, 4, from: 0.5f), (0.7f, 1.5f)),
            Plant(
                "Slopes",
                DistantPines,
                Surfaces.Solid,
                land.Scatter(6.5f, 70, 5).Where(IsWoodedSlope),
                (0.95f, 1.6f),
                castsShadows: false
            )
        );

        // Candidates within the belt, more than the given distance beyond the floor, clear of the
        // trail and not too steep. The upper bound is exclusive and IsWoodedSlope starts at the
        // same distance, so no point passes both.
        IEnumerable<Vector3> Belt(float spacing, int variation, float from) =>
            land.Scatter(spacing, ForestBelt, variation)
                .Where(point =>
                    land.DistanceBeyondFloor(point) > from
                    && land.DistanceBeyondFloor(point) < ForestBelt
                    && land.DistanceToTrail(point) > 1.5f
                    && land.SlopeAt(point) < SteepestRoot
                );

        // Pines keep to the lower third of the mountains, and the broad waves of the grain leave
        // clearings between them.
        bool IsWoodedSlope(Vector3 point) =>
            land.DistanceBeyondFloor(point) >= ForestBelt
            && point.Y < land.MountainHeight * 0.33f
            && Grain.Rolling(point.XZ / 22, 7) > -0.3f;
    }

    /// <summary>Grass, flowers and pebbles on the valley floor, low enough to walk through, wherever they are allowed.</summary>
    public static SceneObject Undergrowth(
        Landscape land,
        Func<Vector3, bool>? isAllowed = null,
        Vegetation? vegetation = null
    )
    {
        var grows = vegetation ?? Vegetation.Valley;
        // The shares turn into lower limits here, so the sign is the reverse of the forest's:
        // grassiness 0.475 gives 0.05, and 0 gives 1, which leaves nothing. Pebbles pass the drift
        // test almost everywhere, then stay only on or near the trail or where the grain is high.
        return new(
            "Undergrowth",
            Plant(
                "Grass",
                grows.Tufts,
                Surfaces.Grass,
                Drifts(1.05f, 6, above: 1 - 2 * grows.Grassiness),
                (0.7f, 1.3f),
                drawDistance: 34,
                castsShadows: false
            ),
            Plant(
                "Flowers",
                grows.Flowers,
                Surfaces.Grass,
                Drifts(1.5f, 7, above: 1 - 2 * grows.Floweriness),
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

        // The slow grain makes plants gather in patches a few metres wide. Without an isAllowed
        // the comparison is null != false, which is true, so every place is allowed; otherwise it
        // is asked only about points that the grain has let through.
        IEnumerable<Vector3> Drifts(float spacing, int variation, float above) =>
            land.Scatter(spacing, 0, variation)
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
                    // Moves the offset from -1..1 to 0..1. The name's length acts as the seed, so
                    // renaming a layer to a longer or shorter name reshuffles its meshes, turns
                    // and sizes.
                    var chance = (Grain.Offset(point, name.Length) + Vector3.One) / 2;
                    // The remainder catches a chance of exactly 1: with four kinds that gives 4,
                    // which wraps to 0. If there are any points, kinds must hold at least one
                    // mesh.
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

    /// <summary>The meshes that the seeds from 0 up grow.</summary>
    public static Mesh[] Variants(int count, Func<int, Shape> grow) =>
        [.. Enumerable.Range(0, count).Select(seed => grow(seed).ToMesh())];
}
