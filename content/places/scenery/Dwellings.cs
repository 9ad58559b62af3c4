using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;
using static Veltrane.Content.Places.Footprint;

namespace Veltrane.Content.Places;

/// <summary>Where people live or lived, and what stands about their doors.</summary>
public static class Dwellings
{
    public static SetPiece Cottage { get; } =
        new(
            "Cottage",
            House(7, 5, Palette.Canvas, Teal)
                + Box(0.9f, 5.6f, 0.9f, Stone, 0.08f).Taper(0.8f).At(2.4f, 0, -0.6f)
                + Rod((-2.6f, 4, 0), (-2.6f, 7, 0), 0.03f, Steel)
                + Box(1.1f, 0.04f, 0.04f, Steel).Up(6.4f).Row(2, y: 0.4f).At(-2.6f, 0, 0),
            Block(7.2f, 4, 5.2f)
        );

    public static SetPiece Hut { get; } = new("Hut", House(5, 4, Wood, Moss), Block(5.2f, 3.8f, 4.2f));

    public static SetPiece Shack { get; } = new("Shack", House(5.6f, 4, Iron, Rust), Block(5.8f, 3.8f, 4.2f));

    /// <summary>Its ridge stands about level with the camera, which looks over its sides.</summary>
    public static SetPiece Tent { get; } =
        new("Tent", Ridge(Amber, Palette.Canvas), Block(2.5f, 1.5f, 2.6f))
        {
            SeenThroughWithin = 2.5f,
            Faintness = SetPiece.Haze,
        };

    /// <summary>In the Magpies' black and white.</summary>
    public static SetPiece PiedTent { get; } =
        new("Tent", Ridge(Coal, Bone).Stripe(0.5f, 0.75f, Bone).Scale(1.6f), Block(4, 2.4f, 4.2f));

    public static SetPiece Banner { get; } =
        new(
            "Banner",
            Cylinder(0.07f, 5, WoodDark, 5).Up(-0.4f)
                + Box(1.3f, 0.07f, 0.07f, WoodDark).Up(4.2f)
                + Extrude(0.03f, Coal, (-0.55f, 4.2f), (0.55f, 4.2f), (0.55f, 2), (0, 2.5f), (-0.55f, 2))
                    .At(0, 0, 0.09f)
                + Extrude(0.07f, Bone, (-0.42f, 3.8f), (0, 3.45f), (0.42f, 3.8f), (0, 2.85f)).At(0, 0, 0.09f),
            Round(0.12f, 4)
        )
        {
            // Its cloth hangs level with the camera, as broad as the player: near the camera, it fills the view.
            SeenThroughWithin = 2,
            Faintness = SetPiece.Haze,
        };

    /// <summary>A roofed platform on stilts, for a hunter or a sentry.</summary>
    public static SetPiece Lookout { get; } =
        new(
            "Lookout",
            (
                Rod((1.25f, -0.5f, 1.25f), (0.95f, 5.6f, 0.95f), 0.11f, Bark, 5)
                + Rod((-1.2f, 0.3f, 1.2f), (1.05f, 3.2f, 1.05f), 0.05f, Wood).MirrorX()
                + Box(2.3f, 0.26f, 0.07f, Wood).At(0, 3.85f, 1.1f).Row(3, y: 0.3f)
            )
                .Around(4)
                .Mottle()
                + Box(2.6f, 0.15f, 2.6f, WoodDark).Up(3.3f)
                + Cone(2.2f, 1, Rust, 4).Up(5.5f)
                + (
                    Rod((0.3f, -0.2f, 1.6f), (0.3f, 3.4f, 1.3f), 0.04f, WoodLight).MirrorX()
                    + Box(0.6f, 0.05f, 0.05f, WoodLight).At(0, 1.7f, 1.45f).Row(7, y: 0.42f, z: -0.035f)
                ),
            Block(2.6f, 1.6f, 2.8f)
        )
        {
            // The camera looks between its stilts, under its floor; from in there, stilts and floor would fill the view.
            SeenThroughWithin = 3,
            Faintness = SetPiece.Haze,
        };

    public static SetPiece Well { get; } =
        new(
            "Well",
            Ring(0.9f, 0.62f, 1.1f, Stone, 9).Mottle(0.1f).Up(-0.3f)
                + Cylinder(0.65f, 0.4f, Water)
                + Box(0.12f, 1.5f, 0.12f, Bark).At(0.76f, 0.7f, 0).MirrorX()
                + Rod((-0.8f, 1.6f, 0), (0.95f, 1.6f, 0), 0.07f, WoodLight, 5)
                + Wedge(1.5f, 0.55f, 2.1f, Teal).Yaw(90).Up(2.15f),
            Round(0.9f, 1)
        )
        {
            // Its roof is level with the camera, which looks over the well's ring and under the roof.
            SeenThroughWithin = 2,
            Faintness = SetPiece.Gone,
        };

    /// <summary>
    /// Its coals and stones lie inside the ring that nobody walks into, less a stride: one who walks up to it, from any
    /// side, stops with their feet on the ground before the stones and not among them on the coals.
    /// </summary>
    public static SetPiece Fire { get; } =
        new("Fire", Cylinder(0.44f, 0.12f, Coal).Up(-0.1f), Round(0.7f, 0.4f)) { Effect = Landmarks.Campfire };

    public static SetPiece Woodpile { get; } =
        new(
            "Woodpile",
            Shape
                .Many(
                    3,
                    tier =>
                        Cylinder(0.27f, 3, Bark, 6).Centred().Pitch(90).Up(0.2f + tier * 0.45f).Row(4 - tier, x: 0.54f)
                )
                .Jitter(0.04f)
                .PaintFacing(Vector3.UnitZ, WoodLight)
                .PaintFacing(-Vector3.UnitZ, WoodLight)
                .Mottle(0.08f),
            Block(2.2f, 1.3f, 3)
        );

    public static SetPiece Haystack { get; } =
        new(
            "Haystack",
            Lathe(8, Straw, (1.1f, -0.3f), (1.3f, 0.7f), (0.9f, 1.7f), (0, 2.4f)).Jitter(0.07f).Mottle()
                + Cylinder(0.04f, 3, Bark, 4),
            Round(1.2f, 2)
        );

    public static SetPiece Signpost { get; } =
        new(
            "Signpost",
            Box(0.14f, 2.7f, 0.14f, Bark).Up(-0.4f)
                + Shape.Many(
                    2,
                    i =>
                        Extrude(
                                0.05f,
                                i == 0 ? WoodLight : Amber,
                                (-0.3f, 0),
                                (0.65f, 0),
                                (0.85f, 0.13f),
                                (0.65f, 0.26f),
                                (-0.3f, 0.26f)
                            )
                            .At(0, 1.55f + i * 0.36f, 0.1f)
                            .Yaw(i * 150)
                ),
            Round(0.12f, 2)
        )
        {
            SeenThroughWithin = SetPiece.PostSpace,
            // The camera of one who walks the track past a sign comes within its space; as a haze its post stood across
            // the view from top to bottom as a band of dots, a third of the view wide.
            Faintness = SetPiece.Gone,
        };

    // The ridge runs along x, and the door is in the long side.
    private static Shape House(float width, float depth, Color wall, Color roof)
    {
        const float Eaves = 2.6f;
        var (rise, span) = (depth * 0.36f, depth / 2 + 0.5f);
        // Panes of dark glass, a hair proud of the frame: lit amber panes that stood well out of it were seen edge on,
        // along a wall, as thin amber strips, and read as the captions' tags seen through the wall.
        var window =
            Box(1, 0.95f, 0.12f, WoodDark) + Box(0.36f, 0.72f, 0.13f, Glass.Shaded(0.6f)).Up(0.12f).Row(2, x: 0.43f);
        var sheets = Shape.Many(
            6,
            i =>
                Extrude(
                        (width + 0.8f) / 6,
                        roof.Shaded(1 + Grain.At(new(i), 2) * 0.09f),
                        (-span, -0.3f),
                        (0, rise + 0.06f),
                        (span, -0.3f),
                        (span, -0.12f),
                        (0, rise + 0.26f),
                        (-span, -0.12f)
                    )
                    .At(0, i % 2 * 0.04f, (i - 2.5f) * (width + 0.8f) / 6)
        );
        return Box(width + 0.2f, 1.3f, depth + 0.2f, Stone).Up(-0.8f)
            + Shape
                .Many(6, i => Box(width, 0.35f, depth, wall.Shaded(1 - i % 2 * 0.07f)).Up(0.5f + i * 0.35f))
                .Without(facet => facet.Normal.Y != 0)
            + Box(0.24f, Eaves, 0.24f, WoodDark).At(width / 2, 0, depth / 2).MirrorX().MirrorZ()
            + (Wedge(depth, rise, width, wall) + sheets).Yaw(90).Up(Eaves)
            + Box(1.25f, 2.2f, 0.28f, WoodDark).At(0, 0, depth / 2)
            + Box(1, 2.05f, 0.34f, roof.Shaded(0.8f)).At(0, 0, depth / 2)
            + window.At(width * 0.3f, 1.1f, depth / 2).MirrorX().MirrorZ()
            + window.Yaw(90).At(width / 2, 1.1f, 0).MirrorX();
    }

    private static Shape Ridge(Color fly, Color inner) =>
        Extrude(2.6f, fly, (-1.35f, -0.2f), (0, 1.6f), (1.35f, -0.2f), (1.25f, -0.2f), (0, 1.5f), (-1.25f, -0.2f))
        + Wedge(2.5f, 1.7f, 2.3f, inner).Up(-0.2f)
        + Wedge(1, 1.35f, 0.04f, WoodDark).At(0, -0.2f, 1.15f)
        + (
            Rod((0, -0.2f, 1.36f), (0, 1.85f, 1.36f), 0.045f, Wood)
            + Rod((0, 1.7f, 1.36f), (0, -0.1f, 2.3f), 0.012f, Palette.Canvas, 3)
        ).MirrorZ();
}
