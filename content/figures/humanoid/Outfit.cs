/*
 * Turns a set of colours and two switches into the solid shapes of a dressed figure. Parts pairs
 * each shape with the name of the bone that carries it, and the private methods build the larger
 * pieces. Shapes are modelled in place on the standing body, with lathe profiles given as radius
 * and height, so a change in the skeleton's proportions has to be followed here.
 */
using static Veltrane.Content.Modelling.Solids;

namespace Veltrane.Content.Figures;

/// <summary>What a salvager looks like: a belted coat, a scarf, goggles, and a lamp on the chest strap.</summary>
public sealed record Outfit
{
    public static Outfit Salvager { get; } = new();

    /// <summary>
    /// Skin and HasGoggles are not set, so they keep the same defaults as Salvager.
    /// </summary>
    public static Outfit Rival { get; } =
        new()
        {
            Coat = Palette.Rust,
            Trousers = Palette.Coal,
            Scarf = Palette.Gunmetal,
            Hair = Palette.Red,
            Lamp = Palette.Alarm,
            IsMasked = true,
        };

    public Color Coat { get; init; } = Palette.Teal;
    public Color Trousers { get; init; } = Palette.Gunmetal;
    public Color Scarf { get; init; } = Palette.Amber;
    public Color Skin { get; init; } = Palette.Skin;
    public Color Hair { get; init; } = Palette.Bark;
    /// <summary>
    /// Colours the gem on the chest, and the goggles' lenses too when IsMasked is set.
    /// </summary>
    public Color Lamp { get; init; } = Palette.Signal;

    public bool HasGoggles { get; init; } = true;

    /// <summary>The goggles are down and the scarf is up.</summary>
    public bool IsMasked { get; init; }

    /// <summary>The shapes on the bones of <see cref="Humanoid.Skeleton"/>.</summary>
    public IEnumerable<(string Bone, Shape Shape)> Parts() =>
        [
            (Humanoid.Head, HasGoggles ? Face() + Goggles() : Face()),
            (Humanoid.Chest, Torso()),
            (Humanoid.Hips, Skirt()),
            ("Arm", Lathe(6, Coat, (0.058f, 1.1f), (0.08f, 1.39f), (0.05f, 1.46f)).At(0.23f, 0, 0)),
            (
                "LeftArm",
                Lathe(6, Palette.Steel, (0.105f, 0), (0.095f, 0.08f), (0.04f, 0.125f)).Roll(20).At(-0.225f, 1.36f, 0)
            ),
            (
                "Forearm",
                (
                    Lathe(6, Skin, (0.04f, 0.86f), (0.052f, 1.04f)).Stripe(0, 0.95f, Palette.Leather)
                    + Lathe(6, Palette.Canvas, (0.062f, 1.03f), (0.074f, 1.14f))
                ).At(0.23f, 0, 0)
            ),
            ("Hand", Lathe(5, Palette.WoodDark, (0.045f, -0.05f), (0.062f, 0), (0.045f, 0.05f)).At(0.23f, 0.82f, 0)),
            ("Thigh", Lathe(6, Trousers, (0.074f, 0.47f), (0.095f, 0.76f), (0.06f, 0.92f)).At(0.1f, 0, 0)),
            ("Shin", Shin().At(0.1f, 0, 0)),
            ("Foot", Boot().At(0.1f, 0, 0)),
        ];

    /// <summary>
    /// The outline is drawn with its length along X, so the yaw turns the toe forward. The stripe
    /// starts below the ground at -1 to take in the whole sole.
    /// </summary>
    private static Shape Boot() =>
        Extrude(0.125f, Palette.Leather, (-0.08f, 0), (0.19f, 0), (0.18f, 0.07f), (0.05f, 0.14f), (-0.07f, 0.14f))
            .Yaw(-90)
            .Stripe(-1, 0.03f, Palette.WoodDark);

    /// <summary>
    /// The trouser leg starts at 0.28 and the boot shaft ends at 0.32, an overlap that leaves no
    /// gap between them.
    /// </summary>
    private Shape Shin() =>
        Lathe(6, Trousers, (0.06f, 0.28f), (0.076f, 0.52f))
        + Lathe(6, Palette.Leather, (0.06f, 0.09f), (0.08f, 0.32f))
        + Box(0.1f, 0.12f, 0.04f, Palette.Iron).At(0, 0.44f, 0.065f);

    /// <summary>
    /// Coat and belt are flattened before the buckle and pouch join, so those keep their own depth.
    /// The belt's front lies near 0.192 * 0.74 = 0.142, hence the buckle at 0.135.
    /// </summary>
    private Shape Skirt() =>
        (
            Lathe(8, Coat.Shaded(0.85f), (0.235f, 0.8f), (0.18f, 1))
            + Lathe(8, Palette.WoodDark, (0.192f, 0.98f), (0.186f, 1.05f))
        ).Scale(1, 1, 0.74f)
        + Box(0.07f, 0.06f, 0.02f, Palette.Brass).At(0, 0.985f, 0.135f)
        + Box(0.13f, 0.12f, 0.07f, Palette.Leather).Yaw(-35).At(0.12f, 0.89f, -0.15f);

    /// <summary>
    /// Stripes run level, so the coat is rolled by 35, striped and rolled back. Both angles must
    /// match, or the torso stays tilted. Lamp and scarf are added afterwards and take no strap
    /// paint.
    /// </summary>
    private Shape Torso()
    {
        // The strap is painted across the coat, from the left shoulder to the right hip.
        var coat = Lathe(8, Coat, (0.165f, 1), (0.215f, 1.32f), (0.21f, 1.42f), (0.1f, 1.49f))
            .Scale(1, 1, 0.7f)
            .Roll(35)
            .Stripe(1.0f, 1.055f, Palette.Leather)
            .Roll(-35);
        return coat
            + Gem(0.036f, Lamp).Glow().At(0.07f, 1.31f, 0.145f)
            + Lathe(7, Scarf, (0.11f, -0.045f), (0.135f, 0), (0.095f, 0.055f)).Pitch(12).At(0, 1.48f, 0.01f)
            + Extrude(0.025f, Scarf, (-0.09f, 0), (0, 0), (-0.02f, -0.22f), (-0.07f, -0.27f), (-0.11f, -0.21f))
                .Pitch(12)
                .At(0, 1.48f, -0.125f);
    }

    /// <summary>
    /// Unmasked, the stripe runs from 0 to 0 and colours nothing; masked, it covers the face up to
    /// 1.63. Hair joins later and so stays unpainted.
    /// </summary>
    private Shape Face() =>
        Lathe(8, Skin, (0.07f, 1.52f), (0.115f, 1.59f), (0.12f, 1.73f))
            .Stripe(0, IsMasked ? 1.63f : 0, Scarf)
            .At(0, 0, 0.015f)
        + Lathe(8, Hair, (0.125f, -0.02f), (0.14f, 0.05f), (0.1f, 0.12f), (0, 0.145f))
            .Pitch(-28)
            .Jitter(0.008f)
            .At(0, 1.69f, 0.01f)
            .Mottle()
        + Box(0.19f, 0.11f, 0.07f, Hair).At(0, 1.57f, -0.075f)
        + Wedge(0.035f, 0.03f, 0.05f, IsMasked ? Scarf : Skin.Shaded(0.92f)).Pitch(80).At(0, 1.62f, 0.12f)
        + Box(0.024f, 0.034f, 0.02f, Palette.Coal).At(0.047f, 1.638f, 0.118f).MirrorX();

    private Shape Goggles()
    {
        var lens =
            Cylinder(0.044f, 0.04f, Palette.Brass, 6)
            + Cone(0.033f, 0.012f, IsMasked ? Lamp : Palette.Glass, 6).Glow(IsMasked ? 1 : 0.3f).Up(0.04f);
        // Lowering the strap by half its height of 0.032 centres it on the lenses.
        var goggles =
            lens.Pitch(90).At(0.05f, 0, 0.115f).MirrorX() + Cylinder(0.142f, 0.032f, Palette.Coal).Up(-0.016f);
        // Worn down, the goggles sit at eye height; otherwise they tilt about their own centre
        // before being lifted to the brow.
        return IsMasked ? goggles.Up(1.665f) : goggles.Pitch(-18).At(0, 1.705f, 0.003f);
    }
}
