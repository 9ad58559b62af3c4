/*
 * Models hand-held tools and weapons as sums of coloured primitive solids, in one shared frame
 * with the grip at y = 0. ItemModels keeps these methods as factories and runs one when it builds
 * a held template. Haft, Lashing and Edged supply the repeated handle, binding and ground blade,
 * already at their final height, so a caller just adds them. A chained call binds tighter than +,
 * so it changes the one piece it follows, unless brackets gather several first, as in Shield.
 */
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;
using static Veltrane.Content.Things.Fittings;

namespace Veltrane.Content.Things;

/// <summary>Tools and close weapons: the grip at the origin, the shaft along +y, the edge towards +z.</summary>
public static class HandWeapons
{
    /// <summary>
    /// The head is a convex hull, so the order of its points is free; pairs at equal and opposite x
    /// keep it symmetrical. Its y range, 0.35 to 0.56, encloses the lashing that starts at 0.4.
    /// </summary>
    public static Prop StoneAxe() =>
        Haft(0.56f, Straw)
        + Hull(
                StoneLight,
                (0.04f, 0.42f, -0.08f),
                (-0.04f, 0.42f, -0.08f),
                (0, 0.52f, -0.1f),
                (0.045f, 0.51f, 0.05f),
                (-0.045f, 0.51f, 0.05f),
                (0, 0.56f, 0.19f),
                (0, 0.45f, 0.23f),
                (0, 0.35f, 0.18f)
            )
            .Mottle()
        + Lashing(0.4f, 0.13f);

    /// <summary>
    /// Profile points are (z, y), with the thickness along x. Edged thins between z 0.15 and 0.25,
    /// so the tip at 0.24 keeps a tenth of the 0.06 thickness.
    /// </summary>
    public static Prop IronAxe() =>
        Haft(0.64f, Leather)
        + Edged(
            Profile(
                0.06f,
                Red,
                (-0.07f, 0.5f),
                (0.07f, 0.49f),
                (0.2f, 0.39f),
                (0.24f, 0.52f),
                (0.21f, 0.65f),
                (0.07f, 0.6f),
                (-0.07f, 0.6f)
            ),
            0.15f,
            0.25f
        );

    /// <summary>
    /// Each tube point is (x, y, z, radius): the head swells to 0.07 at the haft and runs out to
    /// 0.005 at the +z tip.
    /// </summary>
    public static Prop StonePickaxe() =>
        Haft(0.6f, Straw)
        + Tube(
                4,
                StoneLight,
                (0, 0.48f, -0.17f, 0.02f),
                (0, 0.53f, 0, 0.07f),
                (0, 0.5f, 0.16f, 0.05f),
                (0, 0.42f, 0.29f, 0.005f)
            )
            .Mottle()
        + Lashing(0.46f, 0.13f);

    /// <summary>
    /// MirrorZ applies to the tube alone. The tube starts at z = 0, the mirror plane, where the
    /// teal block hides the joint.
    /// </summary>
    public static Prop IronPickaxe() =>
        Haft(0.68f, Leather)
        + Tube(4, Steel, (0, 0.63f, 0, 0.05f), (0, 0.61f, 0.17f, 0.036f), (0, 0.5f, 0.35f, 0.004f)).MirrorZ()
        + Box(0.085f, 0.11f, 0.1f, Teal, 0.015f).Up(0.57f);

    /// <summary>
    /// Each spike is pitched nearly flat, then yawed, then lifted; yawing first would not fan them
    /// round the shaft. Steps of 137 degrees keep neighbours apart: spikes 0 to 3 point to 0, 137,
    /// 274 and 51.
    /// </summary>
    public static Prop Club() =>
        Lathe(6, Wood, (0.035f, -0.13f), (0.025f, -0.09f), (0.03f, 0.2f), (0.07f, 0.55f), (0.05f, 0.66f))
            .Stripe(-0.08f, 0.1f, Palette.Canvas)
            .Stripe(0.34f, 0.38f, Iron)
        + Shape.Many(8, i => Cone(0.014f, 0.14f, Steel, 3).Pitch(85).Yaw(i * 137).Up(0.42f + i * 0.027f));

    /// <summary>
    /// The four-sided head is yawed before x is scaled to 0.3; the other way round, the flat blade
    /// would stand 45 degrees out of line.
    /// </summary>
    public static Prop Spear() =>
        Cylinder(0.022f, 1.55f, Wood, 5).Up(-0.5f).Stripe(-0.1f, 0.15f, Leather)
        + Lathe(4, Steel, (0.03f, 1.03f), (0.09f, 1.14f), (0, 1.42f)).Yaw(45).Scale(0.3f, 1, 1)
        + Lashing(0.96f, 0.09f).Scale(0.7f, 1, 0.7f)
        + Sheet(Red, (0, 1, -0.02f), (0, 0.92f, -0.02f), (0, 0.76f, -0.15f), (0, 0.88f, -0.14f));

    /// <summary>
    /// The parts stack without gaps: grip from -0.1 to 0.08, guard to 0.1, blade from there.
    /// </summary>
    public static Prop Machete() =>
        Box(0.038f, 0.18f, 0.05f, Olive, 0.01f).Up(-0.1f)
        + Box(0.045f, 0.02f, 0.1f, Brass).Up(0.08f)
        + Edged(
            Profile(0.018f, Iron, (-0.028f, 0.1f), (0.035f, 0.1f), (0.08f, 0.5f), (0.04f, 0.62f), (-0.04f, 0.68f)),
            0.02f,
            0.09f
        );

    /// <summary>
    /// The amber band is 0.01 larger than the head in x and y and sits 0.005 lower, so it stands
    /// equally proud all round.
    /// </summary>
    public static Prop Sledge() =>
        Haft(0.88f, Leather, butt: 0.28f)
        + Box(0.16f, 0.16f, 0.34f, Iron, 0.03f)
            .PaintFacing(Vector3.UnitZ, Steel, 60)
            .PaintFacing(-Vector3.UnitZ, Steel, 60)
            .Up(0.68f)
        + Box(0.17f, 0.17f, 0.09f, Amber).Up(0.675f);

    /// <summary>An engine on a pole; its spinner is the blade.</summary>
    public static Prop Buzzsaw() =>
        new(
            Cylinder(0.026f, 0.95f, Gunmetal, 5).Up(-0.28f)
                + Box(0.16f, 0.26f, 0.19f, Amber, 0.035f).Up(0.16f).Stripe(0.24f, 0.29f, Coal)
                + Rod((0, 0.3f, -0.08f), (0, 0.14f, -0.18f), 0.025f, Steel, 5)
                + Profile(0.06f, Red, (0.05f, 0.68f), (0.1f, 0.45f), (-0.12f, 0.47f), (-0.22f, 0.62f), (-0.2f, 0.8f)),
            new PropPart(
                PropPart.Spinner,
                Cogwheel(0.24f, 0.014f, Steel, 12).Yaw(90) + Roller(0.04f, 0.08f, Gunmetal, 5),
                0,
                0.68f,
                0.03f
            )
        );

    /// <summary>A road sign with a handle bolted on; it faces +z.</summary>
    public static Prop Shield() =>
        (
            Disc(0.37f, 0.025f, Bone)
            + Disc(0.33f, 0.03f, Red).At(0, 0, 0.004f)
            + Box(0.44f, 0.12f, 0.03f, Snow).At(0, -0.06f, 0.01f)
            + Gem(0.025f, Steel).Row(2, y: 0.44f).At(0, 0, 0.02f)
        )
            .PaintFacing(-Vector3.UnitZ, Iron)
            .At(0, 0, 0.07f)
        + Tube(
            4,
            Leather,
            (0, -0.13f, 0.06f, 0.02f),
            (0, -0.06f, 0, 0.02f),
            (0, 0.06f, 0, 0.02f),
            (0, 0.13f, 0.06f, 0.02f)
        );

    /// <summary>
    /// Length counts from the grip, and butt is a positive distance below it, so the sledge's haft
    /// measures 0.88 + 0.28 in all. The wrap starts 0.04 above the butt end, whatever its depth.
    /// </summary>
    private static Shape Haft(float length, Color wrap, float butt = 0.12f) =>
        Lathe(5, Wood, (0.033f, -butt), (0.025f, 0), (0.028f, length)).Stripe(0.04f - butt, 0.1f, wrap);

    /// <summary>
    /// Three bands, each 0.26 of the height, repeat every 0.36, which leaves gaps of 0.1 and fills
    /// 0.98 of the height.
    /// </summary>
    private static Shape Lashing(float from, float height) =>
        Cylinder(0.055f, height * 0.26f, Straw, 5).Row(3, y: height * 0.36f).Up(from + height * 0.37f);

    /// <summary>Grinds a plate to bright steel from one z on, thinning it to nothing at another.</summary>
    private static Shape Edged(Shape plate, float from, float to) =>
        plate
            .Split(point => from - point.Z, _ => Steel)
            .Warp(point => point with { X = point.X * (1 - Maths.InverseLerp(from, to, point.Z)) });
}
