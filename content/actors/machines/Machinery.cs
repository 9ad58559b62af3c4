using Veltrane.Content.Figures;
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;
using static Veltrane.Content.Things.Fittings;

namespace Veltrane.Content.Actors;

/// <summary>The parts that show the valley's machines to have come from one works.</summary>
public static class Machinery
{
    /// <summary>A hooded lens, centred on the origin, that looks along +z.</summary>
    public static Shape Eye(float radius, float length, Color light) =>
        Disc(radius, length, Gunmetal)
        + Ring(radius * 1.08f, radius * 0.76f, radius * 0.3f, Steel, 8).Pitch(90).At(0, 0, length / 2 - radius * 0.1f)
        + Cone(radius * 0.78f, radius * 0.4f, light).Glow().Pitch(90).At(0, 0, length / 2);

    /// <summary>A gun's barrel from the origin along +z, with a collar at its mouth.</summary>
    public static Shape Barrel(float radius, float length) =>
        Lathe(
                6,
                Gunmetal,
                (radius * 1.6f, 0),
                (radius * 1.6f, length * 0.35f),
                (radius, length * 0.4f),
                (radius, length * 0.85f),
                (radius * 1.4f, length * 0.86f),
                (radius * 1.4f, length)
            )
            .Stripe(length * 0.85f, length * 2, Steel)
            .PaintTop(Coal, 5)
            .Pitch(90);

    /// <summary>Black and amber warning stripes on a plate that is centred on the origin and faces along z.</summary>
    public static Shape Chevrons(int count, float width, float height) =>
        Shape.Many(
            count,
            i =>
                Box(width / count, height, 0.03f, i % 2 == 0 ? Amber : Coal)
                    .Lean(height * 0.4f, 0)
                    .At((i + 0.5f) * width / count - width / 2 - height * 0.2f, -height / 2, 0)
        );

    /// <summary>An armoured leg with a drum at the knee.</summary>
    public static (string Bone, Shape Shape)[] Plated(Leg leg, Color paint, float girth, Shape foot) =>
        [
            .. leg.Parts(paint, Iron, (girth, girth * 0.62f, girth * 0.5f), foot),
            (leg.Thigh, Roller(girth * 0.8f, girth * 2.5f, Gunmetal, 6).At(leg.Hip)),
            (leg.Shin, Roller(girth * 0.8f, girth * 1.9f, Gunmetal, 6).PaintFacing(Vector3.Right, Steel).At(leg.Knee)),
        ];

    /// <summary>The sway of a heavy body over the leg that bears it.</summary>
    public static Pose Lumbering(float phase, float size) =>
        Pose
            .Rest.Move(
                Carriage.Trunk,
                0.035f * size * Carriage.Wave(phase, 1, 0.27f),
                size * (0.025f * Carriage.Wave(phase, 2, 0.3f) - 0.04f),
                0
            )
            .Turn(Carriage.Trunk, 3, -5 * Carriage.Wave(phase), 3 * Carriage.Wave(phase, 1, 0.27f));
}
