using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;

namespace Veltrane.Content.Things;

/// <summary>The planks, wheels, drums and other small parts that the valley's made things are put together from.</summary>
public static class Fittings
{
    /// <summary>A deck of boards that run along z, each in a shade of its own.</summary>
    public static Shape Planks(int count, float width, float thickness, float length, Color color, int seed = 0) =>
        Shape.Many(
            count,
            i =>
                Box(width / count * 0.94f, thickness, length, color.Shaded(1 + Grain.At(new(i), seed) * 0.12f))
                    .At((i - (count - 1) / 2f) * width / count, 0, 0)
        );

    /// <summary>Four uprights on the corners of a rectangle.</summary>
    public static Shape Legs(float width, float height, float depth, Color color, float thickness = 0.1f) =>
        Box(thickness, height, thickness, color).At(width / 2, 0, depth / 2).MirrorX().MirrorZ();

    public static Shape Table(float width, float height, float depth, Color top, Color frame) =>
        Planks(3, depth, 0.09f, width, top).Yaw(90).Up(height - 0.09f)
        + Legs(width - 0.25f, height - 0.09f, depth - 0.2f, frame, 0.12f)
        + Box(width - 0.25f, 0.05f, depth - 0.25f, frame).Up(height * 0.25f);

    /// <summary>A cylinder centred on the origin with its axis along x.</summary>
    public static Shape Roller(float radius, float length, Color color, int sides = 8) =>
        Cylinder(radius, length, color, sides).Centred().Roll(90);

    /// <summary>A cylinder centred on the origin with its axis along z.</summary>
    public static Shape Disc(float radius, float thickness, Color color, int sides = 8) =>
        Cylinder(radius, thickness, color, sides).Centred().Pitch(90);

    /// <summary>A plate along x whose outline is drawn from the side, forward and up: a gun, a blade, a car's body.</summary>
    public static Shape Profile(float width, Color color, params (float Z, float Y)[] outline) =>
        Extrude(width, color, outline).Yaw(-90);

    /// <summary>A log centred on the origin, lying along x, with pale cut ends.</summary>
    public static Shape Timber(float radius, float length, Color? color = null) =>
        Cylinder(radius, length, color ?? Bark, 6)
            .Mottle()
            .PaintTop(WoodLight)
            .PaintFacing(-Vector3.UnitY, WoodLight)
            .Centred()
            .Roll(90);

    /// <summary>A tyre on its hub, centred on the origin, with its axle along x.</summary>
    public static Shape Wheel(float radius, float width, Color hub) =>
        Lathe(10, Coal, (radius * 0.8f, 0), (radius, width * 0.2f), (radius, width * 0.8f), (radius * 0.8f, width))
            .Centred()
            .Roll(90)
        + Roller(radius * 0.52f, width * 1.06f, hub, 6)
        + Box(width * 1.16f, radius * 0.22f, radius * 0.7f, Gunmetal).Centred();

    /// <summary>A toothed wheel centred on the origin with its axle along z: a gear, a saw blade.</summary>
    public static Shape Cogwheel(float radius, float thickness, Color color, int teeth = 8) =>
        Extrude(
            thickness,
            color,
            [
                .. Circle(teeth * 2, radius, 0)
                    .Select((point, i) => i % 2 == 0 ? point : point * 0.78f)
                    .Select(point => (point.X, point.Z)),
            ]
        );

    public static Shape Drum(Color color) =>
        Cylinder(0.36f, 1, color).PaintTop(color.Shaded(0.75f))
        + Cylinder(0.38f, 0.05f, Gunmetal).Row(2, y: 0.42f).Up(0.48f)
        + Cylinder(0.06f, 0.04f, Steel, 5).At(0.15f, 1, 0.1f);

    /// <summary>A slatted wooden cube with a brace across its front and back.</summary>
    public static Shape Crate(float size, Color color)
    {
        var batten = color.Shaded(0.72f);
        return (
            Box(0.92f, 0.9f, 0.92f, color)
            + Planks(4, 0.9f, 0.05f, 0.9f, color).Up(0.92f)
            + Legs(0.88f, 1, 0.88f, batten, 0.14f)
            + Box(0.98f, 0.12f, 0.98f, batten).Row(2, y: 0.8f).Up(0.41f)
            + Box(0.12f, 1.05f, 0.96f, batten).Centred().Roll(45).Up(0.48f)
        ).Scale(size);
    }

    public static Shape Sack(Color color, int seed = 0) =>
        Lathe(6, color, (0.22f, 0), (0.32f, 0.16f), (0.26f, 0.44f), (0.08f, 0.56f), (0.16f, 0.68f))
            .Jitter(0.025f, seed)
            .Mottle() + Cylinder(0.11f, 0.04f, Leather, 6).Up(0.54f);

    /// <summary>A lit pane or lamp, centred on the origin and facing along z.</summary>
    public static Shape Lamp(float width, float height, Color color) =>
        Box(width, height, 0.03f, color).Centred().Glow();
}
