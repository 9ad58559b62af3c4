using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;
using static Veltrane.Content.Things.Fittings;

namespace Veltrane.Content.Things;

/// <summary>The workbenches, each with the parts that show it at work. The player stands at +z.</summary>
public static class Benches
{
    private const float TopHeight = 0.95f;

    /// <summary>
    /// A pot hung from a tripod over a ring of stones. Its round collider stops one who steps up to it, so the stones and
    /// the tripod's feet keep inside that circle, and the tripod stands tall enough for its legs to clear the pot.
    /// </summary>
    public static Prop Campfire()
    {
        const float Ring = 0.45f;
        const float Apex = 2;
        return new(
            Shape.Many(
                9,
                i => Ball(0.13f, i % 2 == 0 ? Stone : StoneDark).Jitter(0.03f, i).At(0, 0.05f, Ring).Yaw(i * 40)
            )
                + Cylinder(Ring - 0.07f, 0.04f, Coal)
                + Rod((0, 0.04f, Ring - 0.12f), (0, 0.34f, 0.04f), 0.055f, WoodDark, 5).Around(5)
                + Rod((0, 0, -Ring - 0.09f), (0, Apex, 0.1f), 0.04f, Wood).Around(3)
                + Rod((0, Apex - 0.2f, 0), (0, 0.84f, 0), 0.012f, Gunmetal, 3)
                + Lathe(8, Gunmetal, (0.11f, 0), (0.21f, 0.1f), (0.18f, 0.24f), (0.2f, 0.27f))
                    .PaintTop(Clay, 10)
                    .Up(0.58f),
            new PropPart(PropPart.Working, (Cone(0.32f, 0.16f, Ember, 7) + Cone(0.15f, 0.5f, Flame, 5)).Glow()),
            PropPart.Mark(PropPart.Smoke, 0, 1, 0)
        );
    }

    /// <summary>A saw table with a log on its way to the blade.</summary>
    public static Prop Sawbench() =>
        new(
            Table(2.3f, TopHeight, 1, WoodLight, Wood)
                + Timber(0.17f, 1).At(-0.75f, TopHeight + 0.15f, 0)
                + Planks(2, 0.5f, 0.05f, 0.7f, WoodLight.Shaded(1.1f)).Yaw(84).At(0.8f, TopHeight, 0)
                + Box(0.5f, 0.4f, 0.45f, Teal, 0.05f).Up(0.3f)
                + Cone(0.35f, 0.14f, Straw, 6).At(0.3f, 0, 0.65f)
                + Timber(0.15f, 1.7f).Row(2, z: 0.3f).At(0, 0.14f, -0.85f)
                + Timber(0.15f, 1.5f).At(0, 0.39f, -0.85f),
            new PropPart(
                PropPart.Blade,
                Cogwheel(0.46f, 0.025f, Steel, 12) + Disc(0.1f, 0.07f, Red, 6),
                0.1f,
                TopHeight,
                0
            )
        );

    /// <summary>
    /// A clay furnace with a tall flue, bellows and a crucible over a mould. Its round collider stops one who steps up
    /// to it, so up to a head's height it keeps inside that circle: the kiln stands back from its mouth, the bellows
    /// lean flat against its flank and the crucible hangs over the mould at the mouth's foot.
    /// </summary>
    public static Prop Smelter()
    {
        const float Back = 0.1f;
        const float Flank = 0.705f;
        var kiln =
            Lathe(8, Clay, (0.78f, 0), (0.75f, 0.9f), (0.5f, 1.5f), (0.3f, 1.8f), (0.26f, 2.6f))
                .Mottle()
                .Stripe(0, 0.35f, StoneDark)
                .Stripe(0.95f, 1.05f, Gunmetal) + Ring(0.32f, 0.2f, 0.2f, Gunmetal, 8).Up(2.5f);
        return new(
            kiln.At(0, 0, -Back)
                + Mouth(0.42f, StoneLight).At(0, 0.3f, 0.53f)
                + Mouth(0.29f, Coal).At(0, 0.36f, 0.55f)
                + Bellows().At(Flank, 0.1f, 0)
                + Box(0.5f, 0.1f, 0.2f, Gunmetal).At(0, 0, 0.74f)
                + Box(0.12f, 0.04f, 0.14f, Steel).Row(3, x: 0.15f).At(0, 0.1f, 0.74f)
                + Box(0.035f, 0.48f, 0.035f, Gunmetal).At(0.22f, 0, 0.77f).MirrorX(),
            new PropPart(
                PropPart.Working,
                (Mouth(0.24f, Ember) + Mouth(0.13f, Flame).At(0, 0, 0.01f)).Glow(),
                0,
                0.42f,
                0.57f
            ),
            new PropPart(
                PropPart.Crucible,
                Cylinder(0.065f, 0.17f, Iron, 6, 0.085f).PaintTop(Copper).Centred() + Roller(0.02f, 0.47f, Gunmetal, 4),
                0,
                0.46f,
                0.77f
            ),
            PropPart.Mark(PropPart.Smoke, 0, 2.7f, -Back)
        );
    }

    /// <summary>
    /// A tarpaulin that funnels the rain into a drum. Its round collider stops one who steps up to it, so its posts
    /// stand inside that circle and the tarpaulin spans no wider than they do.
    /// </summary>
    public static Prop RainCatcher() =>
        new(
            Legs(1, 2.2f, 1, Wood, 0.09f)
                + Sheet(Palette.Canvas, (-0.53f, 2.15f, 0.53f), (0.53f, 2.15f, 0.53f), (0, 1.5f, 0)).Around(4).Mottle()
                + Cylinder(0.05f, 0.25f, Copper, 5, 0.16f).Up(1.38f)
                + Drum(Denim).Scale(1.25f, 1, 1.25f)
                + Tube(4, Brass, (0, 0.4f, 0.4f, 0.04f), (0, 0.4f, 0.6f, 0.04f), (0, 0.3f, 0.63f, 0.03f)),
            new PropPart(
                PropPart.Working,
                (Cylinder(0.4f, 0.02f, Water) + Cylinder(0.025f, 0.4f, Glass, 4)).Glow(0.4f),
                Y: 1.01f
            )
        );

    /// <summary>A boarded bed of earth; its six parts mark where plants grow.</summary>
    public static Prop GardenBed() =>
        new(
            Box(2.5f, 0.2f, 1.7f, Mud)
                + Wedge(0.7f, 0.12f, 2.3f, Mud.Shaded(1.15f)).Yaw(90).Row(2, z: 0.8f).Up(0.2f)
                + Box(2.6f, 0.3f, 0.08f, Wood).At(0, 0, 0.87f).MirrorZ()
                + Box(0.08f, 0.3f, 1.7f, Wood).At(1.27f, 0, 0).MirrorX()
                + Legs(2.56f, 0.42f, 1.76f, WoodDark, 0.14f),
            [
                .. Enumerable
                    .Range(0, 6)
                    .Select(i => PropPart.Mark($"Plant{i}", (i % 3 - 1) * 0.8f, 0.28f, i / 3 * 0.8f - 0.4f)),
            ]
        );

    /// <summary>A steel hopper whose toothed rollers grind things down to their materials.</summary>
    public static Prop Shredder() =>
        new(
            Legs(1.1f, 0.4f, 0.9f, Gunmetal, 0.14f)
                + Box(1.3f, 0.8f, 1.1f, Amber, 0.06f).Stripe(0.12f, 0.26f, Coal).Up(0.35f)
                + Lathe(4, Iron, (0.6f, 0), (1.05f, 0.55f), (0.95f, 0.55f), (0.55f, 0.15f)).PaintTop(Coal, 10).Up(1.15f)
                + Wedge(0.6f, 0.4f, 0.6f, Steel, -1).Yaw(-90).At(0, 0.2f, 0.8f)
                + Roller(0.25f, 0.4f, Teal).At(-0.8f, 0.7f, 0),
            new PropPart(PropPart.Spinner, Cogwheel(0.24f, 0.08f, Steel, 5).Yaw(90).Row(3, x: 0.26f), Y: 1.45f),
            new PropPart(PropPart.Working, Lamp(0.3f, 0.12f, Signal), 0, 0.95f, 0.56f)
        );

    /// <summary>A drawing board with a plan pinned to it, under a lamp.</summary>
    public static Prop DraftingDesk() =>
        new(
            Table(2, TopHeight, 1, Wood, WoodDark)
                + (
                    Box(1.3f, 0.05f, 0.9f, WoodLight)
                    + Box(1.1f, 0.06f, 0.72f, Water)
                    + Ring(0.2f, 0.17f, 0.07f, Snow, 8).At(-0.22f, 0, 0)
                    + Box(0.35f, 0.07f, 0.025f, Snow).Row(3, z: 0.14f).At(0.27f, 0, 0)
                )
                    .Pitch(30)
                    .At(-0.2f, TopHeight + 0.23f, 0)
                + Disc(0.05f, 0.65f, Bone, 5).Row(2, x: 0.11f).At(0.7f, TopHeight + 0.05f, 0.12f)
                + Tube(
                    4,
                    Gunmetal,
                    (0.8f, TopHeight, -0.35f, 0.03f),
                    (0.85f, 1.7f, -0.35f, 0.025f),
                    (0.4f, 2, -0.1f, 0.02f)
                )
                + Cone(0.18f, 0.2f, Red, 6).At(0.4f, 1.84f, -0.1f)
                + Gem(0.08f, Flame).Glow().At(0.4f, 1.83f, -0.1f)
        );

    /// <summary>A steel bench with a vice, a drill and a rifle on its pegboard.</summary>
    public static Prop GunBench() =>
        new(
            Table(2.3f, TopHeight, 1, Iron, Gunmetal)
                + Box(2.2f, 1, 0.06f, Sand).At(0, TopHeight, -0.47f)
                + Firearms.Rifle().Whole.Centred().Scale(1.6f).Yaw(90).At(0.15f, 1.6f, -0.38f)
                + Box(0.1f, 0.24f, 0.24f, Teal).Row(2, x: 0.17f).At(-0.85f, TopHeight, 0.3f)
                + Roller(0.025f, 0.5f, Steel, 4).At(-0.85f, TopHeight + 0.1f, 0.3f)
                + Box(0.55f, 0.25f, 0.3f, Red, 0.04f).At(0.7f, TopHeight, 0.05f)
                + Cylinder(0.025f, 0.13f, Brass, 4, 0.012f).Row(4, x: 0.08f).At(-0.1f, TopHeight, 0.25f)
                + Box(0.7f, 0.35f, 0.5f, Olive, 0.03f).At(-0.4f, 0.28f, 0)
        );

    /// <summary>
    /// Bellows stood on their nozzle, which bends into a wall at x = 0; the inner board lies flat against the wall and the
    /// outer one opens away from it.
    /// </summary>
    private static Shape Bellows()
    {
        const float Height = 0.86f;
        const float Board = 0.03f;
        const float Gape = 0.1f;
        (float Z, float Y)[] outline =
        [
            (-0.04f, 0),
            (0.04f, 0),
            (0.16f, 0.5f),
            (0.17f, 0.65f),
            (0.12f, 0.8f),
            (0, Height),
            (-0.12f, 0.8f),
            (-0.17f, 0.65f),
            (-0.16f, 0.5f),
        ];
        return Plate(_ => 0, _ => Board, Wood, 1)
            + Plate(_ => Board, Opening, Leather, 0.9f)
            + Plate(Opening, y => Opening(y) + Board, Wood, 1)
            + Disc(0.045f, 0.02f, Gunmetal, 6).Yaw(90).At(Opening(0.6f) + Board, 0.6f, 0)
            + Box(0.08f, 0.07f, 0.11f, Gunmetal).At(0.035f, 0.01f, 0)
            + Tube(4, Gunmetal, (0.03f, 0.04f, 0, 0.022f), (0.03f, -0.05f, 0, 0.022f), (-0.1f, -0.05f, 0, 0.022f))
            + Rod((Board / 2, Height - 0.06f, 0), (Board / 2, Height + 0.16f, 0), 0.022f, WoodLight)
            + Rod(
                (Opening(Height) + Board / 2, Height - 0.06f, 0),
                (Opening(Height) - 0.02f, Height + 0.16f, 0),
                0.022f,
                WoodLight
            );

        // The boards meet at the nozzle and gape at the far end.
        static float Opening(float y) => Board + Gape * y / Height;

        Shape Plate(Func<float, float> from, Func<float, float> to, Color color, float size) =>
            Hull(
                color,
                [
                    .. outline.SelectMany(point =>
                        new[] { (from(point.Y), point.Y, point.Z * size), (to(point.Y), point.Y, point.Z * size) }
                    ),
                ]
            );
    }

    private static Shape Mouth(float half, Color color) =>
        Extrude(
            0.3f,
            color,
            (-half, 0),
            (half, 0),
            (half, half),
            (half * 0.5f, half * 1.6f),
            (-half * 0.5f, half * 1.6f),
            (-half, half)
        );
}
