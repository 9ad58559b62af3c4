/*
 * Models broken-down machines, along with spires and cables made from scrap, as scenery. Each
 * property is built once, when the class is initialised, and pairs a shape joined from simple
 * solids with the footprints that stand for it on the ground; the cables alone give no footprint.
 * Wheel, Rotor and Cab make shared parts about their own origin, and the callers scale, turn and
 * place them. Method calls bind before +, so a turn or stripe reaches only the term it is attached
 * to unless brackets gather several: that is how the truck leans while its spare wheel lies flat.
 */
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;
using static Veltrane.Content.Places.Footprint;

namespace Veltrane.Content.Places;

/// <summary>Machines that will not move again, and what the feral ones make of them.</summary>
public static class Wrecks
{
    /// <summary>The salvager's own truck, its bonnet up and one wheel gone.</summary>
    public static SetPiece Truck { get; } =
        new(
            "Truck",
            (
                Box(2, 0.3f, 5.4f, Gunmetal).Up(0.5f)
                + Cab(2.1f, 1.6f, 1.6f, Amber).At(0, 0.8f, 0.7f)
                + Box(1.8f, 0.75f, 1.3f, Amber, 0.1f).PaintTop(Coal).At(0, 0.8f, 2.1f)
                + Box(1.7f, 0.06f, 1.25f, Amber).At(0, 0, 0.62f).Pitch(-50).At(0, 1.55f, 1.55f)
                + Box(1, 0.5f, 0.08f, Iron).At(0, 0.9f, 2.75f)
                + Box(2.2f, 0.2f, 0.2f, Steel).At(0, 0.55f, 2.8f)
                + Gem(0.15f, Flame).Glow().At(0.7f, 1.2f, 2.75f).MirrorX()
                + Box(2.2f, 0.6f, 2.7f, Wood).Stripe(0.27f, 0.33f, WoodDark).At(0, 0.8f, -1.5f)
                + Box(2.1f, 1.4f, 2.6f, Olive, 0.3f).Taper(0.9f, 1).At(0, 1.2f, -1.5f)
                + Rod((-0.9f, 2.3f, 0.3f), (-1, 3.8f, 0.1f), 0.015f, Steel, 3)
                + Wheel().At(1, 0.5f, -1.6f).MirrorX()
                + Wheel().At(-1, 0.5f, 1.9f)
            )
                .Roll(-5)
                .Pitch(2) + Wheel().Roll(90).At(1.7f, 0.15f, 3.1f),
            Block(2.4f, 2.5f, 5.8f),
            // The spare wheel by the bonnet, flat on the grass: one stops at its rim rather than stand on it.
            Footprint.Round(0.6f, 0.35f, x: 1.7f, z: 3.1f)
        );

    /// <summary>
    /// Three cars alike but for paint and dents. The seed indexes the paint array directly, so the
    /// count given to Kinds must not outgrow that array.
    /// </summary>
    public static SetPiece[] Cars { get; } =
        SetPiece.Kinds(
            3,
            seed =>
            {
                // About a third of the way from the chosen paint to rust, so that the three still
                // tell apart.
                var paint = Color.Lerp(new[] { Teal, Red, Bone }[seed], Rust, 0.35f);
                // The cab starts at 0.35, half sunk in the 0.7 high body, and its top comes to
                // 0.35 + 0.95 = 1.3, the footprint's height.
                var body =
                    Box(1.8f, 0.7f, 4.2f, paint, 0.18f).Stripe(0, 0.25f, Rust)
                    + Cab(1.65f, 0.95f, 2.2f, paint).At(0, 0.35f, -0.3f);
                // MirrorZ adds the rear wheel on the +x side; the second term adds only a rear one
                // on the other, so the corner at x -0.85, z 1.3 stays bare.
                var wheels =
                    Wheel().Scale(0.7f).At(0.85f, 0.15f, 1.3f).MirrorZ() + Wheel().Scale(0.7f).At(-0.85f, 0.15f, -1.3f);
                // Only the body is dented and mottled, which keeps the wheels round; they join
                // before the roll so that they lean with it. The footprint stays upright.
                return new(
                    "Wrecked car",
                    (body.Jitter(0.03f, seed).Mottle(0.05f) + wheels).Roll(6).Up(0.08f),
                    Block(1.9f, 1.3f, 4.2f)
                );
            }
        );

    /// <summary>A cargo drone with its nose in the earth.</summary>
    public static SetPiece Courier { get; } =
        new(
            "Courier",
            (
                Lathe(8, Bone, (0.3f, -4.6f), (0.8f, -2.4f), (1.4f, -1), (1.4f, 2), (0.9f, 3.3f), (0, 3.9f))
                    .Stripe(0.9f, 1.6f, Amber)
                    .Stripe(2.6f, 4, Gunmetal)
                    .Pitch(90)
                + Extrude(0.14f, Amber, (0, 0), (1.7f, 0), (0.3f, 2), (-0.4f, 2)).Yaw(-90).At(0, 0.2f, -4.5f)
                + Box(3.4f, 0.12f, 0.9f, Bone).At(0, 0.2f, -4.1f)
                + (Box(3, 0.22f, 1.5f, Bone).At(2.3f, 0, 0) + Rotor().At(4.6f, -0.1f, 0)).Roll(16).Up(0.7f)
                + Box(1.2f, 0.22f, 1.5f, Coal).Jitter(0.15f).At(-1.6f, 0.7f, 0)
                + Gem(0.18f, Alarm).Glow().At(0, 2.3f, -4.6f)
            )
                .Roll(8)
                .Pitch(13)
                .Up(0.9f) + Dome(2, Mud, 7).Jitter(0.2f).Scale(1.1f, 0.5f, 0.8f).At(0, -0.2f, 3.4f),
            Block(2.8f, 2.4f, 7.6f, z: 0.7f)
        )
        {
            // Placed apart from the shape, so the tilts and lift above do not carry it. Its height
            // matches the broken wing stub, 0.7 + 0.9 = 1.6; move the stub and this must be moved
            // by hand.
            Effect = () => Landmarks.Smoke(size: 2.5f).At(-1.4f, 1.6f, 0),
        };

    /// <summary>
    /// Tilted by 32 degrees, the 1.3 rim reaches 1.3 × cos 32° ≈ 1.1 along the tilt, which is the
    /// footprint's radius, and its low edge dips into the ground.
    /// </summary>
    public static SetPiece LostRotor { get; } = new("Rotor", Rotor().Roll(32).Up(0.4f), Round(1.1f, 1.2f));

    /// <summary>
    /// Ten gores, 36 degrees apart, close the circle. Their edges meet because 0.52 / 1.6 and 0.88
    /// / 2.7 are both about tan 18°, half a gore; a new count needs new widths and a new angle, and
    /// must be even for the colours to alternate all round. The warp depends only on a point's
    /// position, so shared edges move together and no seam opens. The cords are added after it, and
    /// run unsquashed to one point at z 5, well outside the footprint.
    /// </summary>
    public static SetPiece Parachute { get; } =
        new(
            "Parachute",
            Shape
                .Many(
                    10,
                    i =>
                        Sheet(i % 2 == 0 ? Amber : Bone, (0, 0.75f, 0), (-0.52f, 0.55f, 1.6f), (0.52f, 0.55f, 1.6f))
                            .Yaw(i * 36)
                        + Sheet(
                                i % 2 == 0 ? Amber : Bone,
                                (-0.52f, 0.55f, 1.6f),
                                (-0.88f, -0.1f, 2.7f),
                                (0.88f, -0.1f, 2.7f),
                                (0.52f, 0.55f, 1.6f)
                            )
                            .Yaw(i * 36)
                )
                .Warp(point =>
                    point with
                    {
                        Y = point.Y * (1 + Grain.Rolling(point.XZ, 3) * 0.7f),
                        Z = point.Z * 0.75f,
                    }
                ) + Shape.Many(4, i => Rod((i - 1.5f, 0.1f, 1.7f), (0, 0.2f, 5), 0.02f, Palette.Canvas, 3)),
            Round(1.7f, 0.6f)
        );

    /// <summary>Girders and cable, woven into a claw that leans forward.</summary>
    public static SetPiece[] Spires { get; } =
        SetPiece.Kinds(
            3,
            seed =>
                new(
                    "Spire",
                    (
                        Dome(1.25f, Gunmetal, 6).Jitter(0.15f, seed).Up(-0.3f)
                        + Tube(
                                5,
                                Gunmetal,
                                (0, 0, 0, 0.7f),
                                (0, 2.4f, -0.5f, 0.5f),
                                (0, 4.6f, 0.3f, 0.3f),
                                (0, 6, 2.2f, 0.02f)
                            )
                            .Jitter(0.08f, seed)
                        + Tube(
                            3,
                            Copper,
                            (0.9f, 0, 0.3f, 0.09f),
                            (0.2f, 1.4f, 0.45f, 0.09f),
                            (-0.6f, 2.4f, -0.4f, 0.08f),
                            (0, 3.4f, -0.7f, 0.07f),
                            (0.35f, 4.6f, 0.3f, 0.05f)
                        )
                        + Shape.Many(
                            4,
                            i =>
                                Box(0.7f, 1.3f, 0.08f, i % 2 == 0 ? Rust : Iron)
                                    .Pitch(25)
                                    .At(0, 0.3f + i * 0.75f, 0.35f)
                                    .Yaw(i * 115 + seed * 40)
                                    .At(0, 0, -0.25f)
                        )
                    )
                        .Mottle(0.1f, seed)
                        .Scale(1, 0.8f + seed * 0.17f, 1) + Gem(0.17f, Alarm).Glow().At(0, 2.4f, 0.1f).Row(3, y: 0.6f),
                    Round(1.1f, 4)
                )
        );

    /// <summary>A live cable that humps along the ground.</summary>
    public static SetPiece[] Cable { get; } =
        SetPiece.Kinds(
            2,
            seed =>
                new(
                    "Cable",
                    Tube(
                        5,
                        Coal,
                        (-2.1f, -0.25f, 0, 0.14f),
                        (-1, 0.14f, 0.3f - seed * 0.6f, 0.14f),
                        (0.6f, 0.16f, -0.25f, 0.14f),
                        (2.1f, -0.25f, 0, 0.14f)
                    ) + Gem(0.2f, Ember).Glow().At(0.6f, 0.16f, -0.25f)
                )
        );

    /// <summary>
    /// Centred before the roll, so the axle lies along x and At places the hub itself: at height
    /// 0.5, its radius, the tyre just touches the ground. The hub is 0.04 longer than the tyre and
    /// shows on both faces.
    /// </summary>
    private static Shape Wheel() =>
        (Cylinder(0.5f, 0.34f, Coal, 9).Centred() + Cylinder(0.24f, 0.38f, Steel, 6).Centred()).Roll(90);

    /// <summary>
    /// Each blade is twisted about its own length before it is moved out and repeated. It spans
    /// 0.05 to 1.15 from the middle, so it starts inside the hub and ends just within the ring,
    /// whose inner radius is 1.12.
    /// </summary>
    private static Shape Rotor() =>
        Ring(1.3f, 1.12f, 0.5f, Amber, 10)
        + Cylinder(0.25f, 0.55f, Gunmetal, 6)
        + Box(0.3f, 0.04f, 1.1f, Iron).Roll(18).At(0, 0.28f, 0.6f).Around(4);

    /// <summary>
    /// The band's edges are fractions of the height, so it fits any cab: on the truck's, 1.6 high,
    /// it runs from 0.8 to about 1.38. On a car it must clear the body that the cab is sunk in, and
    /// does, starting at 0.35 + 0.475 = 0.825 against 0.7.
    /// </summary>
    private static Shape Cab(float width, float height, float depth, Color paint) =>
        Box(width, height, depth, paint, 0.1f).Taper(0.88f, 0.75f).Stripe(height * 0.5f, height * 0.86f, Gunmetal);
}
