using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;
using static Veltrane.Content.Things.Fittings;

namespace Veltrane.Content.Things;

/// <summary>Things that stand about the valley and its homes, and are neither benches nor chests.</summary>
public static class Devices
{
    public static Shape Bed() =>
        Legs(0.92f, 0.55f, 1.92f, WoodDark)
        + Box(0.95f, 0.14f, 1.95f, Wood).Up(0.2f)
        + Box(1, 0.55f, 0.07f, Wood, 0.03f).At(0, 0.4f, -0.97f)
        + Box(0.88f, 0.16f, 1.85f, Palette.Canvas, 0.05f).Up(0.33f)
        + Box(0.96f, 0.24f, 1.3f, Red, 0.06f).At(0, 0.29f, 0.3f)
        + Box(0.98f, 0.25f, 0.18f, Amber, 0.06f).At(0, 0.29f, -0.25f)
        + Box(0.6f, 0.13f, 0.35f, Snow, 0.05f).At(0, 0.48f, -0.68f);

    /// <summary>
    /// A lantern hung from a post; its light comes from the working part. Its round collider is no wider than the
    /// post's foot, so the arm holds the lantern above the head of one who stands against it.
    /// </summary>
    public static Prop Lantern()
    {
        const float Hung = 2.05f;
        return new(
            Cylinder(0.25f, 0.2f, Stone, 6, 0.18f)
                + Box(0.1f, Hung + 0.65f, 0.1f, Wood)
                + Box(0.07f, 0.07f, 0.6f, Wood).At(0, Hung + 0.5f, 0.22f)
                + Rod((0, Hung + 0.15f, 0), (0, Hung + 0.51f, 0.25f), 0.03f, WoodDark)
                + (Cone(0.19f, 0.2f, Gunmetal, 6).Up(0.32f) + Cylinder(0.12f, 0.05f, Gunmetal, 6)).At(0, Hung, 0.44f),
            new PropPart(
                PropPart.Working,
                Cylinder(0.1f, 0.28f, Flame, 6, 0.14f).Centred().Glow(),
                0,
                Hung + 0.19f,
                0.44f
            )
        );
    }

    /// <summary>A jaw trap, set.</summary>
    public static Shape Snare() =>
        Ring(0.42f, 0.35f, 0.06f, Rust)
        + Cone(0.06f, 0.2f, Steel, 3).Pitch(-15).At(0, 0.04f, 0.385f).Around(10)
        + Box(1.1f, 0.04f, 0.09f, Gunmetal)
        + Cylinder(0.15f, 0.07f, Red, 6);

    /// <summary>The mound of cable and plate that the horde is born from; its working part is the heart.</summary>
    public static Prop HiveHeart() =>
        new(
            Dome(1.4f, Gunmetal, 9).Scale(1, 0.6f, 1).Jitter(0.1f).Mottle(0.2f)
                + Tube(
                        4,
                        Iron,
                        (0, 0.2f, 1.15f, 0.28f),
                        (0, 1.5f, 1.15f, 0.2f),
                        (0, 2.4f, 0.75f, 0.12f),
                        (0, 2.9f, 0.25f, 0.02f)
                    )
                    .Stripe(1.2f, 1.5f, Rust)
                    .Around(5)
                + Tube(
                        4,
                        Coal,
                        (0, 0.9f, 0.4f, 0.12f),
                        (0.2f, 0.55f, 1.3f, 0.11f),
                        (-0.1f, 0.06f, 1.8f, 0.09f),
                        (0.3f, 0, 2.4f, 0.06f)
                    )
                    .Around(5)
                    .Yaw(36)
                + Gem(0.13f, Alarm).Glow().At(0, 0.85f, 1.38f).Around(5),
            new PropPart(
                PropPart.Working,
                Ball(0.68f, Alarm, 1).Mottle(0.3f).Glow(0.85f)
                    + Ring(0.74f, 0.6f, 0.12f, Coal).Centred().Roll(25).MirrorX(),
                Y: 1.45f
            )
        );

    /// <summary>The console of the Crown Relay: three sockets for the lens, the coil and the core, under a mast.</summary>
    public static Shape Beacon(bool isLit)
    {
        var light = isLit ? Signal : Coal;
        var console =
            Box(2, 0.25f, 2, StoneDark, 0.06f)
            + Profile(1.7f, Iron, (-0.8f, 0.25f), (0.85f, 0.25f), (0.85f, 0.9f), (0.15f, 1.35f), (-0.8f, 1.35f))
                .Stripe(0.4f, 0.55f, Amber)
            + OnPanel(Ring(0.22f, 0.16f, 0.07f, Brass, 8).Row(3, x: 0.52f))
            + Tube(4, Steel, (0, 0, 0.42f, 0.08f), (0, 1, 0.5f, 0.06f), (0, 1.9f, 0.14f, 0.03f))
                .Around(3)
                .At(0, 1.3f, -0.3f)
            + Ring(0.56f, 0.46f, 0.1f, Copper).At(0, 2.2f, -0.3f);
        var lamps =
            OnPanel(
                Shape.Many(
                    3,
                    i =>
                        Dome(0.16f, isLit && i > 0 ? (i == 1 ? Flame : Ember) : light, 6)
                            .Scale(1, isLit ? 1 : 0.1f, 1)
                            .At((i - 1) * 0.52f, 0.01f, 0)
                )
            ) + Gem(0.32f, light).Scale(1, 2.2f, 1).At(0, 2.1f, -0.3f);
        return console + lamps.Glow(isLit ? 1 : 0);

        static Shape OnPanel(Shape shape) => shape.Pitch(33).At(0, 1.125f, 0.5f);
    }
}
