/*
 * Models each gun as a still body with a marked muzzle. The public methods assemble a grip or
 * stock, a receiver and barrels, and pass the sum to Gun, which adds the trigger guard and the
 * mark. The muzzle distance is given separately from the barrel's length, so the two must be
 * changed together.
 */
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;
using static Veltrane.Content.Things.Fittings;

namespace Veltrane.Content.Things;

/// <summary>The guns: the grip at the origin, the muzzle along +z. They are stouter than life, to read from afar.</summary>
public static class Firearms
{
    /// <summary>
    /// Barrel and Gun both use this height, which keeps the muzzle mark on the barrel's axis.
    /// Receivers and sights have heights of their own and do not follow it.
    /// </summary>
    private const float BoreHeight = 0.082f;

    public static Prop Pistol() =>
        Gun(
            Grip(Leather)
                + Box(0.05f, 0.06f, 0.27f, Steel, 0.012f).At(0, 0.055f, 0.08f)
                + Box(0.046f, 0.03f, 0.2f, Gunmetal).At(0, 0.03f, 0.07f)
                + Box(0.012f, 0.02f, 0.02f, Amber).Row(2, z: 0.22f).At(0, 0.113f, 0.08f)
                + Barrel(0.016f, 0.2f, 0.25f),
            0.25f
        );

    /// <summary>
    /// The barrels lie at x -0.021 and 0.021, so the single muzzle mark falls between them.
    /// </summary>
    public static Prop Shotgun() =>
        Gun(
            Stock(Wood)
                + Box(0.07f, 0.085f, 0.17f, Brass, 0.012f).At(0, 0.025f, 0.08f)
                + Barrel(0.024f, 0.15f, 0.66f).Row(2, x: 0.042f)
                + Box(0.08f, 0.05f, 0.25f, Wood, 0.015f).At(0, 0.02f, 0.31f)
                + Box(0.02f, 0.07f, 0.022f, Red).Row(3, z: 0.03f).At(0.03f, -0.04f, -0.2f),
            0.66f
        );

    /// <summary>
    /// The second, thicker barrel is a collar at the tip, and its end at 0.86 sets the muzzle. The
    /// scope is turned upright, so PaintTop must come before Pitch, which swings the painted end
    /// forward.
    /// </summary>
    public static Prop Rifle() =>
        Gun(
            Stock(Bark)
                + Box(0.055f, 0.065f, 0.52f, Bark, 0.012f).At(0, 0.015f, 0.25f)
                + Barrel(0.018f, 0, 0.84f)
                + Barrel(0.028f, 0.78f, 0.86f)
                + Box(0.02f, 0.05f, 0.025f, Brass).Row(2, z: 0.1f).At(0, 0.09f, 0.13f)
                + Lathe(6, Gunmetal, (0.032f, 0), (0.022f, 0.06f), (0.022f, 0.2f), (0.04f, 0.29f))
                    .PaintTop(Signal)
                    .Pitch(90)
                    .At(0, 0.155f, 0)
                + Rod((0, 0.08f, 0.05f), (0.07f, 0.05f, 0.04f), 0.012f, Steel),
            0.86f
        );

    /// <summary>
    /// Outline points are z, then height: the teal stock runs back to -0.29 and the amber magazine
    /// hangs down to -0.16.
    /// </summary>
    public static Prop Carbine() =>
        Gun(
            Grip(Coal)
                + Box(0.06f, 0.09f, 0.3f, Gunmetal, 0.012f).At(0, 0.03f, 0.08f)
                + Box(0.07f, 0.08f, 0.2f, Teal, 0.018f).At(0, 0.035f, 0.32f)
                + Profile(
                    0.045f,
                    Teal,
                    (-0.06f, 0.11f),
                    (-0.29f, 0.1f),
                    (-0.29f, -0.04f),
                    (-0.24f, -0.04f),
                    (-0.18f, 0.05f),
                    (-0.06f, 0.06f)
                )
                + Profile(
                    0.04f,
                    Amber,
                    (0.12f, 0.03f),
                    (0.19f, 0.03f),
                    (0.2f, -0.06f),
                    (0.24f, -0.14f),
                    (0.17f, -0.16f),
                    (0.13f, -0.07f)
                )
                + Box(0.018f, 0.04f, 0.025f, Steel).Row(2, z: 0.38f).At(0, 0.11f, 0.2f)
                + Barrel(0.02f, 0.4f, 0.56f),
            0.56f
        );

    /// <summary>
    /// The mark is a part without facets, so in the scene it becomes an empty child named Muzzle at
    /// that point.
    /// </summary>
    private static Prop Gun(Shape shape, float muzzle) =>
        new(
            shape
                + Tube(3, Gunmetal, (0, -0.01f, 0.01f, 0.007f), (0, -0.01f, 0.07f, 0.007f), (0, 0.035f, 0.09f, 0.007f)),
            PropPart.Mark(PropPart.Muzzle, 0, BoreHeight, muzzle)
        );

    /// <summary>
    /// Takes its start and end as z values, and darkens only the end that faces forward.
    /// </summary>
    private static Shape Barrel(float radius, float from, float to) =>
        Rod((0, BoreHeight, from), (0, BoreHeight, to), radius, Iron, 6).PaintFacing(Vector3.UnitZ, Coal);

    private static Shape Grip(Color color) =>
        Profile(0.042f, color, (-0.02f, 0.05f), (0.04f, 0.05f), (0.01f, -0.08f), (-0.055f, -0.08f));

    /// <summary>
    /// Used in place of Grip by the long guns; it reaches back to z -0.31 from just ahead of the
    /// origin.
    /// </summary>
    private static Shape Stock(Color color) =>
        Profile(
            0.052f,
            color,
            (0.02f, 0.08f),
            (-0.08f, 0.04f),
            (-0.31f, 0.05f),
            (-0.31f, -0.1f),
            (-0.08f, -0.02f),
            (-0.04f, -0.04f),
            (0.02f, 0.02f)
        );
}
