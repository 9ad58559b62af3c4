using Veltrane.Content.Combat;
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;
using static Veltrane.Content.Places.Footprint;

namespace Veltrane.Content.Places;

/// <summary>What was built to keep the valley running: towers, roads, the quarry's gear and the stations' stores.</summary>
public static class Works
{
    public static Footprint FootbridgeDeck { get; } = Block(3, 0, 9);

    public static SetPiece Footbridge { get; } =
        new(
            "Footbridge",
            Box(3, 0.14f, 0.56f, Wood).Up(-0.11f).Row(15, z: 0.6f).Jitter(0.012f).Mottle(0.08f)
                + (
                    Box(0.18f, 2.5f, 0.18f, Bark).Up(-1.4f).Row(4, z: 2.7f)
                    + Box(0.1f, 0.12f, 8.6f, WoodLight).Up(0.9f)
                    + Box(0.22f, 0.3f, 9, WoodDark).Up(-0.4f)
                )
                    .At(1.5f, 0, 0)
                    .MirrorX(),
            Block(0.2f, 1, 8.4f, x: -1.5f),
            Block(0.2f, 1, 8.4f, x: 1.5f)
        );

    public static SetPiece RelayTower { get; } =
        new(
            "Relay tower",
            Landmarks.RelayTower() + Box(4.6f, 2, 4.6f, Stone, 0.15f).Up(-1.3f),
            Block(4.6f, 1.5f, 4.6f)
        );

    /// <summary>The tower that all the others answered to, on a stepped plinth.</summary>
    public static SetPiece CrownTower { get; } =
        new(
            "Crown tower",
            (
                Lathe(8, StoneDark, (6.4f, -2), (6.4f, 1.2f), (5.6f, 1.2f), (5.2f, 3.6f))
                    .Mottle()
                    .Stripe(2.5f, 2.9f, Teal)
            ).PaintTop(Snow)
                + Landmarks.RelayTower().Scale(1.7f).Up(3.6f)
                + (
                    Ring(4.2f, 3.7f, 0.6f, Brass, 8)
                    + Cone(0.4f, 2.8f, Brass, 4).Pitch(12).At(0, 0.5f, 3.7f).Around(8)
                    + Rod((0, -2.5f, 1), (0, 0.2f, 3.7f), 0.1f, Iron).Around(4)
                ).Up(25),
            Round(6.1f, 4)
        );

    /// <summary>A dish as wide as a house, still staring at the sky.</summary>
    public static SetPiece Dish { get; } =
        new(
            "Dish",
            Cylinder(1.5f, 1.3f, Stone).Up(-0.5f)
                + Cylinder(0.6f, 2.6f, Teal, 6, top: 0.4f).Up(0.8f)
                + (
                    Lathe(12, Bone, (0, 0), (1.7f, 0.3f), (3.1f, 1.2f), (2.95f, 1.25f), (1.6f, 0.45f), (0, 0.2f))
                        .Mottle(0.05f)
                    + Rod((0, 1.1f, 2.7f), (0, 3, 0), 0.05f, Rust).Around(3)
                    + Gem(0.28f, Gunmetal).Up(3)
                )
                    .Pitch(42)
                    .Up(3.3f),
            Round(1.45f, 3.4f)
        );

    public static SetPiece Pole { get; } =
        new(
            "Pole",
            (
                Cylinder(0.15f, 7, Bark, 5, top: 0.1f).Up(-0.5f)
                + Box(1.9f, 0.12f, 0.12f, WoodDark).Up(5.7f)
                + Cylinder(0.07f, 0.2f, Glass, 4).Up(5.82f).Row(4, x: 0.55f)
                + Tube(3, Coal, (0.82f, 6, 0, 0.02f), (0.9f, 4.4f, 0.5f, 0.02f), (0.7f, 3, 0.6f, 0.02f))
            ).Roll(4),
            Round(0.18f, 6)
        )
        {
            SeenThroughWithin = SetPiece.PostSpace,
            Faintness = SetPiece.Haze,
        };

    public static SetPiece Floodlight { get; } =
        new(
            "Floodlight",
            Cylinder(0.1f, 4.6f, Iron, 5).Up(-0.4f)
                + Cylinder(0.3f, 0.5f, Stone, 6).Up(-0.2f)
                + (
                    Box(0.8f, 0.45f, 0.35f, Gunmetal, 0.05f)
                    + Box(0.66f, 0.31f, 0.05f, Flame).Glow().At(0, 0.07f, 0.17f)
                )
                    .Pitch(25)
                    .Up(4.1f),
            Round(0.25f, 4)
        )
        {
            SeenThroughWithin = SetPiece.PostSpace,
            // The camera, which hangs behind the player, comes to a lamp only once the player is beside it or past it;
            // as a haze its post stood across the middle of the view there as a band of dots.
            Faintness = SetPiece.Gone,
        };

    public static SetPiece[] Containers { get; } =
        SetPiece.Kinds(3, seed => new("Container", Container(new[] { Teal, Rust, Denim }[seed]), Block(2.5f, 2.5f, 6)));

    public static SetPiece[] Drums { get; } =
        SetPiece.Kinds(
            2,
            seed =>
                new(
                    "Drums",
                    Drum(seed == 0 ? Teal : Red).At(-0.3f, 0, -0.2f)
                        + Drum(Rust).At(0.4f, 0, -0.15f)
                        + Drum(Iron).Scale(1, 0.75f, 1).At(0, 0, 0.45f),
                    Round(0.75f, 1)
                )
        );

    public static SetPiece Tank { get; } =
        new(
            "Tank",
            Lathe(10, Bone, (0, -2.4f), (0.9f, -2.2f), (1.25f, -1.7f), (1.25f, 1.7f), (0.9f, 2.2f), (0, 2.4f))
                .Stripe(-1.2f, -0.9f, Rust)
                .Stripe(0.9f, 1.2f, Rust)
                .Pitch(90)
                .Up(1.6f)
                + Box(2.2f, 1.3f, 0.4f, Stone).Up(-0.4f).Row(2, z: 2.2f)
                + Cylinder(0.3f, 0.3f, Iron, 6).Up(2.75f),
            Block(2.4f, 2.8f, 4.6f)
        );

    public static SetPiece Crane { get; } =
        new(
            "Crane",
            Box(3.2f, 1.5f, 3.2f, Stone, 0.15f).Up(-0.6f)
                + Lattice(9, 0.65f).Up(0.9f)
                + Box(1.7f, 1.6f, 2, Amber, 0.15f).Up(9.4f)
                + Box(1.74f, 0.6f, 1.2f, Gunmetal).At(0, 10.1f, 0.44f)
                + Lattice(12, 0.35f).Pitch(78).At(0, 10.6f, -1)
                + Box(1.5f, 1.3f, 1.6f, StoneDark).At(0, 9.7f, -2)
                + Rod((0, 13, 10.4f), (0, 6.4f, 10.4f), 0.035f, Coal, 3)
                + Box(1.6f, 1.2f, 1.2f, Clay, 0.1f).Stripe(0.5f, 0.62f, Coal).Yaw(25).At(0, 5.2f, 10.4f),
            Block(3.2f, 3, 3.2f)
        );

    public static SetPiece[] Track { get; } =
    [
        new(
            "Track",
            Box(0.24f, 0.3f, 1.5f, WoodDark).Up(-0.24f).Row(5, x: Site.PieceLength / 5).Mottle(0.1f)
                + Box(Site.PieceLength + 0.05f, 0.09f, 0.08f, Iron).At(0, 0.05f, 0.45f).MirrorZ()
        ),
    ];

    public static SetPiece OreCart { get; } =
        new(
            "Ore cart",
            Box(1.4f, 0.75f, 0.9f, Rust).Taper(1.25f).Stripe(0.6f, 0.8f, Iron).Up(0.38f)
                + Dome(0.6f, Clay, 6).Scale(1.3f, 0.6f, 0.8f).Jitter(0.06f).Up(1.1f)
                + Cylinder(0.22f, 0.1f, Coal).Centred().Pitch(90).At(0.45f, 0.34f, 0.47f).MirrorX().MirrorZ(),
            Block(1.7f, 1.2f, 1.1f)
        )
        {
            // Low enough to look over from afar; right under the camera, its load would hide the player's legs.
            SeenThroughWithin = 2,
            Faintness = SetPiece.Haze,
        };

    public static SetPiece CutBlocks { get; } =
        new(
            "Cut blocks",
            (
                Box(1.4f, 1.2f, 1.9f, Clay, 0.08f).Up(-0.2f).Row(2, x: 1.5f)
                + Box(1.4f, 1, 1.7f, Clay.Shaded(1.1f), 0.08f).Yaw(14).At(0.3f, 1, 0)
            ).Mottle(0.05f),
            // As high as the top block, which is a wall as high as the camera: it stops shots and the camera alike.
            Block(2.9f, 2, 1.9f)
        );

    /// <summary>The columns of the summit's old stair, one whole and two broken.</summary>
    public static SetPiece[] Columns { get; } =
        SetPiece.Kinds(
            3,
            seed =>
                new(
                    "Column",
                    (
                        Box(1.4f, 1.2f, 1.4f, Stone, 0.1f).Up(-0.7f)
                        + Cylinder(0.52f, 4.2f - seed * 1.3f, StoneLight, 8, top: 0.44f).Jitter(0.04f, seed).Up(0.5f)
                        + (seed == 0 ? Box(1.25f, 0.4f, 1.25f, Stone, 0.08f).Up(4.7f) : Shape.Empty)
                    )
                        .Mottle(0.05f)
                        .PaintTop(Snow),
                    Round(0.7f, 4.7f - seed * 1.3f)
                )
                {
                    // The furthest that the camera hangs behind the player, and the shaft's own girth: a column that
                    // comes between the two is always one that the camera is this near.
                    SeenThroughWithin = CameraRigs.LongestArm,
                    // They stand either side of the way up, which keeps the camera among them, beside the player and not
                    // ahead: a column that one walks up to is further from the camera than that.
                    Faintness = SetPiece.Haze,
                }
        );

    /// <summary>Fallen masonry, low enough to walk over.</summary>
    public static SetPiece[] Rubble { get; } =
        SetPiece.Kinds(
            2,
            seed =>
                new(
                    "Rubble",
                    Shape.Many(
                        7,
                        i =>
                            Box(0.9f - i * 0.1f, 0.2f, 0.6f - i * 0.05f, i % 2 == 0 ? StoneLight : StoneDark)
                                .Jitter(0.06f, seed + i)
                                .Roll(i * 7 - 12)
                                .At(0, -0.03f, i * 0.19f)
                                .Yaw(i * 137 + seed * 80)
                    )
                )
                {
                    DrawDistance = 70,
                }
        );

    /// <summary>Sunk so far into a slope that feet pass over it.</summary>
    public static SetPiece Step { get; } =
        new(
            "Step",
            Box(1.25f, 0.6f, 0.9f, StoneLight, 0.05f).Row(4, x: 1.3f).At(0, -0.53f, 0).Jitter(0.025f).Mottle(0.06f)
        );

    public static SetPiece Arch { get; } =
        new(
            "Arch",
            (
                Extrude(1.4f, Stone, (2, -1), (4, -1), (4, 6.6f), (0, 7.2f), (0, 5.8f), (1.3f, 5.4f), (2, 4.4f))
                    .MirrorX()
                    .Stripe(3.6f, 4, StoneDark)
                    .Stripe(-1, 0.7f, StoneDark) + Box(1, 1.8f, 1.7f, StoneLight).Taper(1.4f, 1).Up(5.6f)
            )
                .Mottle(0.04f)
                .PaintTop(Snow),
            // Legs this broad close their cells to path finding, and their inner faces stand on whole metres: a walker as
            // broad as the Warden, led through the gap, is never sent to a cell that a leg fills, to stand against it.
            Block(2, 6, 1.4f, x: -3),
            Block(2, 6, 1.4f, x: 3)
        )
        {
            // Its legs reach 4 m from its middle and the camera hangs at most 4.6 m behind the player: wherever the arch
            // comes between the two, the camera is this near its middle.
            SeenThroughWithin = 6,
            // The camera passes right under it and beside its legs, where a leg or the span fills half the view: any
            // denser, it stood round the player as a tall box of dots against the sky.
            Faintness = SetPiece.Haze,
        };

    private static Shape Drum(Color paint) =>
        Cylinder(0.33f, 1.05f, paint).Up(-0.1f).Stripe(0.4f, 0.5f, Gunmetal).PaintTop(paint.Shaded(0.8f));

    private static Shape Container(Color paint) =>
        Box(2.4f, 2.8f, 5.9f, paint).Up(-0.3f)
        + Box(2.5f, 2.1f, 0.22f, paint.Shaded(0.85f)).Up(0.2f).Row(9, z: 0.6f)
        + Box(0.2f, 2.85f, 0.2f, Gunmetal).At(1.15f, -0.3f, 2.9f).MirrorX().MirrorZ()
        + Box(0.06f, 2.3f, 6, Steel).Up(0.1f).Row(2, x: 0.5f);

    private static Shape Lattice(float height, float half)
    {
        const float Bay = 1.5f;
        var braces = Shape.Many(
            (int)(height / Bay),
            i =>
                Rod(
                    (i % 2 == 0 ? half : -half, i * Bay, half),
                    (i % 2 == 0 ? -half : half, (i + 1) * Bay, half),
                    0.06f,
                    Rust,
                    3
                )
        );
        return (Rod((half, 0, half), (half, height, half), 0.1f, Amber) + braces).Around(4);
    }
}
