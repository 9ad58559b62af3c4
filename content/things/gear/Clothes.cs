/*
 * Builds armour and packs as lists of bone and shape pairs, with every shape placed where it lies
 * on the resting body. The public methods each make one piece, out of helpers for sleeves,
 * trousers, shoes, belts, straps and padded rolls. A bone may appear more than once in a list, as
 * when plates follow the trousers they cover, so whoever wears a garment must take all its
 * entries. Limb names without a side are modelled at positive x only, while RightThigh and
 * LeftShin dress one side, with right at positive x.
 */
using Veltrane.Content.Figures;
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;
using static Veltrane.Content.Things.Fittings;
using Garment = (string Bone, Veltrane.Content.Modelling.Shape Shape)[];

namespace Veltrane.Content.Things;

/// <summary>Armour and packs, as shapes on the bones of a <see cref="Humanoid"/> at rest.</summary>
/// <remarks>A piece of armour replaces the part of the body in its slot, so a hood has a face and a coat has hands.</remarks>
public static class Clothes
{
    /// <summary>
    /// The sideways distance of an arm's and a leg's axis from the middle of the body. Limb tubes
    /// are turned round the origin and then moved out by these; the coat's shoulder pad and the
    /// thigh patch carry x values of their own and would not follow a change.
    /// </summary>
    private const float ArmX = 0.23f;
    private const float LegX = 0.1f;

    /// <summary>
    /// The hood's tube starts at z 0.06 and the face reaches 0.115 + 0.015 = 0.13, so the face
    /// stands out of the tube's flat front, which is painted dark. Tube and rim take the same 0.92
    /// squeeze in x, so that the rim keeps fitting. MirrorX applies to the one eye, not to the
    /// head.
    /// </summary>
    public static Garment Hood() =>
        [
            (
                Humanoid.Head,
                Lathe(8, Skin, (0.07f, 1.52f), (0.112f, 1.59f), (0.115f, 1.74f))
                    .Stripe(1.695f, 1.8f, Bark)
                    .At(0, 0, 0.015f)
                    + Wedge(0.035f, 0.03f, 0.05f, Skin.Shaded(0.92f)).Pitch(80).At(0, 1.62f, 0.117f)
                    + Box(0.024f, 0.034f, 0.02f, Coal).At(0.043f, 1.638f, 0.114f).MirrorX()
                    + Tube(
                            8,
                            Rust,
                            (0, 1.66f, 0.06f, 0.17f),
                            (0, 1.665f, -0.06f, 0.175f),
                            (0, 1.68f, -0.15f, 0.11f),
                            (0, 1.66f, -0.24f, 0.01f)
                        )
                        .PaintFacing(Vector3.UnitZ, WoodDark)
                        .Mottle()
                        .Scale(0.92f, 1, 1)
                    + Ring(0.178f, 0.135f, 0.07f, Rust.Shaded(1.15f), 8)
                        .Scale(0.92f, 1, 1)
                        .Pitch(100)
                        .At(0, 1.665f, 0.05f)
            ),
        ];

    /// <summary>
    /// The layers depend on small steps in z: the amber frame's front is at 0.16 + 0.02 = 0.18 and
    /// the glowing pane's at 0.17 + 0.015 = 0.185, so moving one alone can bury the pane. The
    /// roller, 0.32 long, shows at both sides of a shell at most 0.29 across.
    /// </summary>
    public static Garment WeldersHelmet() =>
        [
            (
                Humanoid.Head,
                Lathe(8, Iron, (0.1f, 1.51f), (0.14f, 1.6f), (0.145f, 1.74f), (0.1f, 1.82f), (0, 1.84f))
                    + Profile(0.2f, Steel, (0.05f, 1.5f), (0.15f, 1.48f), (0.165f, 1.74f), (0.05f, 1.8f))
                    + Box(0.19f, 0.09f, 0.04f, Amber).At(0, 1.63f, 0.16f)
                    + Lamp(0.15f, 0.045f, Signal).At(0, 1.675f, 0.17f)
                    + Box(0.012f, 0.07f, 0.02f, Coal).Row(3, x: 0.04f).At(0, 1.52f, 0.152f)
                    + Roller(0.05f, 0.32f, Amber, 6).Up(1.68f)
            ),
        ];

    /// <summary>
    /// Three rolls make seven rings, with radii alternately times 0.92 and 1.02, so the chest is
    /// fullest at y 1.07, 1.21 and 1.35. The straw pieces sit close to those, at 1.07, 1.2 and
    /// 1.33; change the number of rolls and they need moving too.
    /// </summary>
    public static Garment QuiltedJacket() =>
        [
            (
                Humanoid.Chest,
                Trunk(Quilted(8, Rust, 0.18f, 0.225f, 1, 1.42f, 3) + Lathe(8, Rust, (0.21f, 1.42f), (0.1f, 1.49f)))
                    + Lathe(7, Palette.Canvas, (0.11f, -0.04f), (0.14f, 0.02f), (0.11f, 0.06f)).Pitch(12).Up(1.48f)
                    + Box(0.05f, 0.02f, 0.04f, Straw).Row(3, y: 0.13f).At(0, 1.2f, 0.145f)
            ),
            (Humanoid.Hips, Trunk(Quilted(8, Rust.Shaded(0.88f), 0.22f, 0.19f, 0.84f, 1, 1) + Belt(Leather))),
            .. Sleeves(
                Quilted(6, Rust, 0.068f, 0.088f, 1.1f, 1.46f, 2),
                Lathe(6, Rust, (0.055f, 0.87f), (0.07f, 1.14f)).Stripe(0, 0.93f, Palette.Canvas),
                Skin
            ),
        ];

    /// <summary>
    /// The hull is only the breastplate, and MirrorZ adds its twin on the back. Plate and buckle
    /// stay outside Trunk because it scales positions as well: a buckle at z 0.14 would end at
    /// about 0.10, inside the belt, whose front is near 0.146.
    /// </summary>
    public static Garment PlatedCoat() =>
        [
            (
                Humanoid.Chest,
                Trunk(Lathe(8, Denim, (0.17f, 1), (0.22f, 1.32f), (0.21f, 1.42f), (0.11f, 1.49f), (0.16f, 1.55f)))
                    + Hull(
                            Steel,
                            (0.15f, 1.4f, 0.12f),
                            (-0.15f, 1.4f, 0.12f),
                            (0.14f, 1.2f, 0.11f),
                            (-0.14f, 1.2f, 0.11f),
                            (0, 1.37f, 0.2f),
                            (0, 1.2f, 0.19f),
                            (0, 1.09f, 0.13f)
                        )
                        .MirrorZ()
            ),
            (
                Humanoid.Hips,
                Trunk(Lathe(8, Denim.Shaded(0.85f), (0.26f, 0.74f), (0.185f, 1)).Stripe(0, 0.78f, Iron) + Belt(Leather))
                    + Box(0.07f, 0.06f, 0.02f, Brass).At(0, 0.985f, 0.14f)
            ),
            ("Arm", Lathe(6, Amber, (0.115f, 0), (0.105f, 0.09f), (0.045f, 0.14f)).Roll(-20).At(0.225f, 1.35f, 0)),
            .. Sleeves(
                Lathe(6, Denim, (0.062f, 1.1f), (0.082f, 1.42f)),
                Lathe(6, Denim, (0.052f, 0.87f), (0.074f, 1.14f)).Stripe(0, 1.05f, Steel),
                Gunmetal
            ),
        ];

    /// <summary>
    /// The two patches name a side, so each appears on one leg only, and the left one needs the
    /// negative LegX.
    /// </summary>
    public static Garment CanvasTrousers() =>
        [
            .. Trousers(Sand),
            ("RightThigh", Box(0.05f, 0.13f, 0.11f, Leather).At(0.18f, 0.6f, 0)),
            ("LeftShin", Box(0.09f, 0.1f, 0.03f, Moss).At(-LegX, 0.42f, 0.06f)),
        ];

    /// <summary>
    /// The dome is built pointing up, and Pitch(90) turns it forward over the knee before it is
    /// moved to the leg.
    /// </summary>
    public static Garment PlatedTrousers() =>
        [
            .. Trousers(Denim),
            ("Thigh", Box(0.13f, 0.2f, 0.06f, Steel, 0.02f).At(LegX + 0.01f, 0.58f, 0.07f)),
            (
                "Shin",
                Dome(0.075f, Amber, 6).Pitch(90).At(LegX, 0.49f, 0.045f)
                    + Box(0.09f, 0.12f, 0.04f, Steel).At(LegX, 0.31f, 0.055f)
            ),
        ];

    /// <summary>
    /// Stripe colours a band of heights, so the shoe is tipped until its length stands upright,
    /// striped from 0.06 to 0.1, and tipped back. The shin wrap is wider than the trouser leg
    /// beneath: at its foot 0.074 * 0.92 is 0.068, against about 0.053.
    /// </summary>
    public static Garment WrappedBoots() =>
        [
            ("Foot", Shoe(Leather).Pitch(-90).Stripe(0.06f, 0.1f, Palette.Canvas).Pitch(90)),
            ("Shin", Quilted(6, Palette.Canvas, 0.074f, 0.094f, 0.1f, 0.34f, 3).At(LegX, 0, 0)),
        ];

    /// <summary>
    /// The toe cap spans z 0.09 to 0.21 and is 0.145 wide, which encloses the front of a shoe that
    /// ends at 0.19 and is 0.13 wide.
    /// </summary>
    public static Garment IronBoots() =>
        [
            ("Foot", Shoe(Gunmetal) + Box(0.145f, 0.1f, 0.12f, Steel, 0.025f).At(LegX, 0.01f, 0.15f)),
            ("Shin", Lathe(6, Iron, (0.072f, 0.09f), (0.095f, 0.34f)).Stripe(0.26f, 0.3f, Amber).At(LegX, 0, 0)),
        ];

    /// <summary>
    /// The sack and its patch are placed in the pack's own space and moved to the back together.
    /// Straps are added after the move, since they are already in the body's space.
    /// </summary>
    public static Garment Knapsack() =>
        [
            (
                Humanoid.Chest,
                (Sack(Sand).Scale(0.62f, 0.7f, 0.48f) + Box(0.1f, 0.09f, 0.03f, Moss).At(0.02f, 0.1f, -0.125f)).At(
                    0,
                    1.04f,
                    -0.25f
                ) + Straps()
            ),
        ];

    /// <summary>
    /// Only the inner group of rod, strap and buckle is mirrored; the rest is already centred on x.
    /// </summary>
    public static Garment FramePack() =>
        [
            (
                Humanoid.Chest,
                (
                    Box(0.32f, 0.42f, 0.22f, Teal, 0.04f).Stripe(0.29f, 0.5f, Teal.Shaded(1.25f))
                    + Box(0.46f, 0.18f, 0.14f, Olive, 0.025f).Up(0.04f)
                    + Roller(0.075f, 0.44f, Red, 6).Up(0.48f)
                    + (
                        Rod((0.17f, -0.08f, 0.1f), (0.17f, 0.58f, 0.1f), 0.016f, Steel)
                        + Box(0.035f, 0.3f, 0.235f, Leather).At(0.08f, 0.13f, 0)
                        + Box(0.05f, 0.04f, 0.02f, Brass).At(0.08f, 0.2f, -0.12f)
                    ).MirrorX()
                ).At(0, 1.02f, -0.27f) + Straps()
            ),
        ];

    /// <summary>Flattens a turned shape from front to back, as a body is.</summary>
    private static Shape Trunk(Shape turned) => turned.Scale(1, 1, 0.73f);

    /// <summary>
    /// Covers the seam at y 1, where a coat's chest and hip pieces meet; the cloth there is at most
    /// about 0.19 in radius against the belt's 0.2. It is round as made, so it must go through
    /// Trunk together with the hips.
    /// </summary>
    private static Shape Belt(Color color) => Lathe(8, color, (0.2f, 0.98f), (0.195f, 1.05f));

    /// <summary>A tapering tube of padded rolls.</summary>
    private static Shape Quilted(
        int sides,
        Color color,
        float lowRadius,
        float highRadius,
        float low,
        float high,
        int rolls
    ) =>
        Lathe(
            sides,
            color,
            [
                .. Enumerable
                    .Range(0, rolls * 2 + 1)
                    .Select(i =>
                        (
                            float.Lerp(lowRadius, highRadius, i / 2f / rolls) * (0.92f + i % 2 * 0.1f),
                            float.Lerp(low, high, i / 2f / rolls)
                        )
                    ),
            ]
        );

    /// <summary>
    /// Takes both tubes centred on the y axis and moves them out itself. The hand spans 0.77 to
    /// 0.88 and so reaches into a cuff that starts at 0.87.
    /// </summary>
    private static Garment Sleeves(Shape upper, Shape lower, Color hands) =>
        [
            ("Arm", upper.At(ArmX, 0, 0)),
            ("Forearm", lower.At(ArmX, 0, 0)),
            ("Hand", Lathe(5, hands, (0.045f, -0.05f), (0.062f, 0), (0.045f, 0.06f)).At(ArmX, 0.82f, 0)),
        ];

    /// <summary>
    /// Thigh and shin overlap between y 0.47 and 0.52, which keeps the knee closed.
    /// </summary>
    private static Garment Trousers(Color color) =>
        [
            ("Thigh", Lathe(6, color, (0.076f, 0.47f), (0.1f, 0.74f), (0.06f, 0.92f)).At(LegX, 0, 0)),
            ("Shin", Lathe(6, color, (0.052f, 0.09f), (0.079f, 0.52f)).At(LegX, 0, 0)),
        ];

    /// <summary>
    /// The outline gives z first, then height. The shoe comes back already at LegX, so callers must
    /// not move it out again.
    /// </summary>
    private static Shape Shoe(Color color) =>
        Profile(0.13f, color, (-0.08f, 0), (0.19f, 0), (0.18f, 0.075f), (0.05f, 0.145f), (-0.07f, 0.145f))
            .Stripe(-1, 0.03f, WoodDark)
            .At(LegX, 0, 0);

    /// <summary>
    /// Runs from behind the shoulder, over it and down the chest. The rear end, at z -0.18, lies
    /// just inside the frame pack, whose front is at -0.27 + 0.11 = -0.16.
    /// </summary>
    private static Shape Straps() =>
        Tube(
                4,
                WoodDark,
                (0.11f, 1.38f, -0.18f, 0.022f),
                (0.14f, 1.475f, -0.02f, 0.022f),
                (0.13f, 1.39f, 0.14f, 0.022f),
                (0.16f, 1.15f, 0.09f, 0.022f)
            )
            .MirrorX();
}
