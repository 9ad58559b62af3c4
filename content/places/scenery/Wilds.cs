using Veltrane.Content.Combat;
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;
using static Veltrane.Content.Places.Footprint;

namespace Veltrane.Content.Places;

/// <summary>Trees, stones and thickets that are only scenery; none is shaped like one that can be worked.</summary>
public static class Wilds
{
    public static SetPiece[] OldFirs { get; } =
        SetPiece.Kinds(
            3,
            seed =>
                new("Old fir", Flora.OldFir(seed), Round(0.6f, 6))
                {
                    Material = Surfaces.Foliage,
                    // Its boughs spread far beyond its trunk: stopped at the trunk, the camera would still be among them.
                    // The furthest that the camera hangs behind the player: a fir that comes between is this near.
                    SeenThroughWithin = CameraRigs.LongestArm,
                }
        );

    public static SetPiece[] Birches { get; } =
        SetPiece.Kinds(
            3,
            seed =>
                new("Birch", Flora.Birch(seed).Scale(1.25f), Round(0.3f, 3))
                {
                    Material = Surfaces.Foliage,
                    // Its crown hangs round the camera: the camera passes by the trunk and sees through the leaves.
                    SeenThroughWithin = 2,
                    Faintness = SetPiece.Haze,
                }
        );

    /// <summary>Metres from a dead tree's trunk within which the camera sees through it: its branches' reach, and a metre.</summary>
    private const float BranchReach = 2.6f;

    public static SetPiece[] DeadTrees { get; } =
        SetPiece.Kinds(
            3,
            seed =>
                new("Dead tree", Flora.DeadTree(seed), Round(0.38f, 3))
                {
                    // Its branches reach a metre and a half out from the trunk: a camera that passed that near the trunk
                    // had a branch across half the view, dark and whole, as one who came on to the moor saw it.
                    SeenThroughWithin = BranchReach,
                    Faintness = SetPiece.Haze,
                }
        );

    public static SetPiece[] Shrubs { get; } =
        SetPiece.Kinds(
            2,
            seed => new("Shrub", Flora.Bush(seed).Scale(1, 0.7f, 1)) { Material = Surfaces.Foliage, DrawDistance = 70 }
        );

    public static SetPiece[] Reeds { get; } =
        SetPiece.Kinds(2, seed => new("Reeds", Flora.Reeds(seed)) { Material = Surfaces.Grass, DrawDistance = 60 });

    public static SetPiece[] Stumps { get; } =
        SetPiece.Kinds(2, seed => new("Stump", Flora.Stump(seed).Scale(1.5f, 1, 1.5f), Round(0.45f, 0.5f)));

    public static SetPiece Log { get; } = new("Log", Flora.Log(1), Block(2.6f, 0.5f, 0.5f));

    /// <summary>Towers of rock some five metres across.</summary>
    public static SetPiece[] Crags { get; } = SetPiece.Kinds(3, seed => Crag(seed, Stone, StoneDark, Moss));

    public static SetPiece[] RedCrags { get; } = SetPiece.Kinds(3, seed => Crag(seed, Clay, Rust, Sand));

    public static SetPiece[] SnowyCrags { get; } = SetPiece.Kinds(3, seed => Crag(seed, StoneDark, Iron, Snow));

    public static SetPiece[] StandingStones { get; } =
        SetPiece.Kinds(3, seed => new("Standing stone", Menhir(seed, 3 + seed * 0.5f), Block(1.2f, 3, 0.8f)));

    public static SetPiece Dolmen { get; } =
        new(
            "Dolmen",
            Menhir(4, 3).At(1.7f, 0, 0).MirrorX()
                + Box(5.2f, 0.8f, 1.5f, Stone, 0.25f).Jitter(0.1f).Mottle().PaintTop(Moss).Up(2.75f),
            Block(1.2f, 3, 0.8f, x: -1.7f),
            Block(1.2f, 3, 0.8f, x: 1.7f)
        );

    public static SetPiece Cairn { get; } =
        new(
            "Cairn",
            Shape.Many(
                5,
                i =>
                    Ball(0.6f - i * 0.1f, i % 2 == 0 ? StoneLight : Stone)
                        .Jitter(0.06f, i)
                        .Scale(1, 0.5f, 1)
                        .Up(0.12f + i * (0.44f - i * 0.035f))
            ),
            Round(0.55f, 1.4f)
        );

    private static Shape Menhir(int seed, float height) =>
        Box(1.3f, height + 0.5f, 0.85f, StoneLight, 0.22f)
            .Taper(0.7f)
            .Up(-0.5f)
            .Jitter(0.09f, seed)
            .Stripe(-1, 0.35f, Moss)
            .Mottle(0.07f, seed);

    private static SetPiece Crag(int seed, Color rock, Color seam, Color top) =>
        new(
            "Crag",
            (
                Rocks.Chiselled(seed, rock).Scale(2.4f, 4.4f, 2.2f).Up(1.4f)
                + Rocks.Chiselled(seed + 7, rock).Scale(1.5f, 2.3f, 1.5f).At(1.2f, 0.4f, 0.7f)
                + Rocks.Chiselled(seed + 9, seam).Scale(1.3f, 1.4f, 1.3f).At(-1.1f, 0.1f, -1)
            )
                .Roll(12)
                .Stripe(2.2f, 2.7f, seam)
                .Roll(-12)
                .PaintTop(top, 35),
            Round(2.3f, 4.8f)
        );
}
