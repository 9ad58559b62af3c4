using static Veltrane.Content.Modelling.Wilderness;

namespace Veltrane.Content.Modelling;

/// <summary>What grows wild in one kind of country, and how thickly: each share runs from 0 for none to 1.</summary>
public sealed record Vegetation
{
    public static Vegetation Valley { get; } =
        new()
        {
            Trees = Variants(4, seed => Flora.Pine(seed)),
            OddTrees = Variants(2, Flora.Birch),
            Bushes = Variants(3, seed => Flora.Bush(seed)),
            Boulders = [.. Variants(3, Rocks.Boulder), .. Variants(2, Rocks.Outcrop)],
            Tufts = Variants(3, seed => Flora.Grass(seed, seed == 0 ? Palette.Meadow : Palette.Grass)),
            Flowers = Variants(
                3,
                seed => Flora.Flowers(seed, new[] { Palette.Heather, Palette.Snow, Palette.Flame }[seed])
            ),
        };

    public static Vegetation Woodland { get; } =
        Valley with
        {
            Flowers = Variants(2, Flora.Fern),
            Woodedness = 0.95f,
            Grassiness = 0.35f,
            Floweriness = 0.38f,
        };

    public static Vegetation Dry { get; } =
        Valley with
        {
            Tufts = Variants(2, seed => Flora.Grass(seed, Color.Lerp(Palette.Straw, Palette.Olive, 0.35f))),
            Woodedness = 0.5f,
            Grassiness = 0.32f,
            Floweriness = 0.08f,
        };

    /// <summary>
    /// The quarry's: its wild rocks are of the red clay of its terraces, so that the grey boulders in the pit, which the
    /// pickaxe breaks for stone, are the only grey boulders there, and none seen beyond the edge is taken for one of them.
    /// </summary>
    public static Vegetation Quarry { get; } =
        Dry with
        {
            Boulders =
            [
                .. Variants(3, seed => Clayed(Rocks.Boulder(seed))),
                .. Variants(2, seed => Clayed(Rocks.Outcrop(seed))),
            ],
        };

    public static Vegetation Heath { get; } =
        Dry with
        {
            Bushes = Variants(2, seed => Flora.Heather(seed).Scale(1.6f)),
            Flowers = Variants(2, Flora.Heather),
            Woodedness = 0.2f,
            Grassiness = 0.42f,
            Floweriness = 0.45f,
        };

    public static Vegetation Alpine { get; } =
        Dry with
        {
            Trees = Variants(3, seed => Flora.Pine(seed).PaintTop(Palette.Snow, 56)),
            OddTrees = Variants(2, Flora.DeadTree),
            Bushes = Variants(2, seed => Flora.Bush(seed).PaintTop(Palette.Snow, 55)),
            Boulders = Variants(3, seed => Rocks.Outcrop(seed).PaintTop(Palette.Snow, 50)),
            Grassiness = 0.15f,
            Floweriness = 0,
        };

    public static Vegetation Burnt { get; } =
        Dry with
        {
            Trees = Variants(3, Flora.DeadTree),
            OddTrees = Valley.Trees,
            Bushes = Variants(2, seed => Flora.DeadTree(seed).Scale(0.25f)),
            Woodedness = 0.8f,
            Floweriness = 0,
        };

    private static Shape Clayed(Shape rock) => rock.Paint(facet => Color.Lerp(facet.Color, Palette.Clay, 0.75f));

    public required Mesh[] Trees { get; init; }

    /// <summary>Those that stand here and there among the others.</summary>
    public required Mesh[] OddTrees { get; init; }

    public required Mesh[] Bushes { get; init; }
    public required Mesh[] Boulders { get; init; }
    public required Mesh[] Tufts { get; init; }
    public required Mesh[] Flowers { get; init; }

    public float Woodedness { get; init; } = 0.825f;
    public float Grassiness { get; init; } = 0.475f;
    public float Floweriness { get; init; } = 0.25f;
}
