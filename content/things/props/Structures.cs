using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;
using static Veltrane.Content.Things.Fittings;

namespace Veltrane.Content.Things;

/// <summary>What a house is built of. Every piece is centred on the origin; walls run along z.</summary>
public static class Structures
{
    /// <summary>The side of a building cell, which is also the height of a wall.</summary>
    public const float Span = 4;

    private const float DoorWidth = 1.7f;
    private const float DoorHeight = 2.6f;
    private const float PanelDepth = 0.05f;
    private const int Courses = 9;
    private const float Course = Span / Courses;

    /// <summary>
    /// How far a wall's faces stand from its middle line. Slim, because what stops one who walks into a wall is a thin
    /// line along its middle, which the player's girth keeps about a quarter of a metre away: a thicker wall would be
    /// walked into, and the camera, drawn in behind the player's back, would start its search for obstacles inside it.
    /// </summary>
    public const float WallFace = 0.12f;

    /// <summary>Low enough to be walked on at ground level: boards for grade 1, flagstones above.</summary>
    public static Shape Floor(int grade) =>
        Box(Span, 0.2f, Span, grade > 1 ? StoneDark : WoodDark).Up(-0.18f)
        + (
            grade > 1
                ? Shape.Many(16, i => Box(0.95f, 0.05f, 0.95f, Masonry(i)).At(i % 4 - 1.5f, 0, i / 4 - 1.5f))
                : Planks(8, Span, 0.05f, Span - 0.04f, Color.Lerp(Wood, WoodLight, 0.35f))
        );

    /// <summary>Logs for grade 1, stone above; a side that faces a room is panelled.</summary>
    public static Shape Wall(int grade, bool isRoomOnRight = false, bool isRoomOnLeft = false) =>
        Stretch(grade, -Span / 2, Span / 2, 0, Courses, isRoomOnRight, isRoomOnLeft);

    /// <summary>A wall with a doorway, whose leaf turns about y.</summary>
    public static Prop DoorWall(int grade, bool isRoomOnRight = false, bool isRoomOnLeft = false) =>
        new(
            Doorway(grade, isRoomOnRight, isRoomOnLeft),
            new PropPart(PropPart.Leaf, DoorLeaf(grade > 1 ? Red : Teal), Z: -DoorWidth / 2)
        );

    /// <summary>The post where walls meet or end.</summary>
    public static Shape Beam(int grade, bool isInside = false) =>
        isInside ? Box(0.28f, Span, 0.28f, WoodDark, 0.05f)
        : grade > 1
            ? Shape.Many(
                5,
                i => Box(0.74f - i % 2 * 0.1f, 0.82f, 0.74f - i % 2 * 0.1f, Masonry(i).Shaded(0.82f)).Up(i * 0.82f)
            )
        : Cylinder(0.36f, Span + 0.12f, Bark, 7).Mottle().PaintTop(WoodLight)
            + Cylinder(0.38f, 0.14f, Iron, 7).Row(2, y: 2.8f).Up(2);

    /// <summary>A shingled hip over one cell, rising from the top of the walls at y = 0.</summary>
    public static Shape Roof() =>
        Box(Span + 0.4f, 0.16f, Span + 0.4f, WoodDark)
        + Shape.Many(
            4,
            i =>
            {
                var side = Span + 0.8f - i * 1.15f;
                return Box(side, 0.36f, side, Color.Lerp(Teal, PineDark, 0.55f - i * 0.12f))
                    .Taper(1 - 1.35f / side)
                    .Up(0.16f + i * 0.3f);
            }
        );

    /// <summary>
    /// How high an open shutter is wound up under its lintel, and so how high its doorway stands free: above the top of
    /// the view of a camera that hangs level behind one who has just gone through, a couple of metres from the doorway.
    /// Wound up lower, at about the camera's height, the slats and the lintel stood across the middle of that view.
    /// </summary>
    public const float ShutterWound = 3.6f;

    /// <summary>The height of a shutter's slats, one above the other.</summary>
    private const float ShutterSlat = 0.4f;

    /// <summary>
    /// How far either post of a shutter stands from its middle, and how wide it is. The posts cap the ends of the walls
    /// either side, which stop short of the doorway: standing further in, a post was in the way of one who went through
    /// by its side, who stood with a shoulder in it and had the camera inside it too.
    /// </summary>
    public const float ShutterPost = 2.1f,
        ShutterPostWidth = 0.36f;

    /// <summary>The width of a shutter's lintel, over both posts.</summary>
    private const float ShutterSpan = 2 * ShutterPost + ShutterPostWidth;

    /// <summary>The steel shutter of a relay station, across a doorway a cell wide; open, it is wound up under its lintel.</summary>
    public static Shape Shutter(bool isOpen)
    {
        // Down to the ground when shut.
        const int Slats = (int)(ShutterWound / ShutterSlat) + 1;
        var shutter = Shape.Many(
            isOpen ? 1 : Slats,
            i =>
                Box(
                        2 * ShutterPost - ShutterPostWidth,
                        ShutterSlat - 0.01f,
                        0.16f,
                        i == Slats - 1 ? Amber : Teal.Shaded(1 - i % 2 * 0.12f),
                        0.04f
                    )
                    .Up(ShutterWound - i * ShutterSlat)
        );
        const float Lintel = ShutterWound + ShutterSlat - 0.05f;
        return shutter
            + Box(ShutterPostWidth, Lintel + 0.05f, 0.45f, Gunmetal)
                .Stripe(0.3f, 0.6f, Amber)
                .Stripe(0.9f, 1.2f, Amber)
                .At(ShutterPost, 0, 0)
                .MirrorX()
            + Box(ShutterSpan, 0.55f, 0.6f, Iron, 0.1f).Up(Lintel)
            + StateLamp(0.6f, 0.16f, 0.6f, isOpen, isRound: false).Up(Lintel + 0.2f)
            // On the half of the post towards the doorway: the outer half stands in the end of the wall beside it.
            + StateLamp(0.2f, 0.24f, 0.45f, isOpen, isRound: true).At(ShutterPost - 0.08f, 1.4f, 0);
    }

    /// <summary>
    /// The light that says whether a shutter is open, lit on both faces of a dark housing: a strip on the lintel, a round
    /// lens on the post. A lit box alone, bright and without a shade, read at a few steps as a pane hung in the air beside
    /// the doorway, not as a lamp.
    /// </summary>
    private static Shape StateLamp(float width, float height, float depth, bool isOpen, bool isRound)
    {
        const float Rim = 0.03f,
            Proud = 0.03f;
        var (light, length) = (isOpen ? Signal : Alarm, depth + 2 * Proud);
        var lens = isRound
            ? Cylinder(MathF.Min(width, height) / 2 - Rim, length, light, 10).Pitch(90).Centred().Up(height / 2)
            : Box(width - 2 * Rim, height - 2 * Rim, length, light).Up(Rim);
        return Box(width, height, depth + Proud, Coal, 0.02f) + lens.Glow();
    }

    /// <summary>Trestles and supplies round a thing that is still being built.</summary>
    public static Shape Scaffold(float width, float height, float depth) =>
        Legs(width, height, depth, WoodLight)
        + Box(0.09f, 0.12f, depth + 0.3f, Wood).At(width / 2, height - 0.25f, 0).MirrorX()
        + Box(width + 0.3f, 0.12f, 0.09f, Wood).At(0, height - 0.13f, depth / 2).MirrorZ()
        + Rod((width / 2, 0.1f, -depth / 2), (width / 2, height - 0.25f, depth / 2), 0.045f, Wood).MirrorX()
        + Sheet(Amber, (0, 0, 0), (0, -0.3f, 0), (0.45f, -0.15f, 0)).At(width / 2, height, depth / 2)
        + Crate(0.55f, Wood).Yaw(20).At(-width / 2 - 0.1f, 0, depth / 2 - 0.55f);

    private static Shape Doorway(int grade, bool isRoomOnRight, bool isRoomOnLeft)
    {
        const int Lintel = 6;
        const float Jamb = DoorWidth / 2;
        return Stretch(grade, Jamb, Span / 2, 0, Lintel, isRoomOnRight, isRoomOnLeft).MirrorZ()
            + Stretch(grade, -Span / 2, Span / 2, Lintel, Courses, isRoomOnRight, isRoomOnLeft)
            + Box(2 * WallFace + 0.04f, Lintel * Course, 0.14f, WoodDark).At(0, 0, Jamb + 0.04f).MirrorZ()
            + Box(2 * WallFace + 0.06f, 0.18f, DoorWidth + 0.5f, WoodDark).Up(DoorHeight);
    }

    private static Shape Stretch(
        int grade,
        float from,
        float to,
        int bottom,
        int top,
        bool isRoomOnRight,
        bool isRoomOnLeft
    )
    {
        var (length, height) = (to - from, (top - bottom) * Course);
        var core = Box(0.16f, height - 0.03f, length - 0.06f, grade > 1 ? StoneDark : WoodDark).Up(bottom * Course);
        var courses = Shape.Many(
            top - bottom,
            i => (grade > 1 ? Stones(bottom + i, length) : Log(bottom + i, length)).Up((bottom + i) * Course)
        );
        var panel = Box(PanelDepth, height, length, grade > 1 ? Bone : WoodLight)
            .Up(bottom * Course)
            .Stripe(0, 1.1f, grade > 1 ? Teal : Wood)
            .Stripe(1.1f, 1.2f, WoodDark)
            .Stripe(Span - 0.25f, Span + 1, WoodDark);
        var studs = Box(PanelDepth + 0.02f, height, 0.14f, grade > 1 ? WoodDark : Wood).Up(bottom * Course);
        panel += studs.Row((int)(length / 2), z: DoorWidth + 0.18f);
        return (
            core
            + courses
            + (isRoomOnRight ? panel.At(WallFace - PanelDepth / 2, 0, 0) : Shape.Empty)
            + (isRoomOnLeft ? panel.At(PanelDepth / 2 - WallFace, 0, 0) : Shape.Empty)
        ).At(0, 0, (from + to) / 2);
    }

    /// <summary>A log hewn flat on both faces, so that it is no thicker than the wall.</summary>
    private static Shape Log(int course, float length) =>
        Timber(Course * 0.54f, length, Wood.Shaded(1.02f + Grain.At(new(course), 3) * 0.12f))
            .Yaw(90)
            .Scale(WallFace / (Course * 0.54f), 1, 1)
            .Up(Course / 2);

    /// <summary>A course of blocks; every other one starts with half a block, so that the joints do not line up.</summary>
    private static Shape Stones(int course, float length)
    {
        var count = Math.Max(1, (int)(length / 1.3f));
        var (block, shift) = (length / count, course % 2 / 2f);
        return Shape.Many(
            count + course % 2,
            i =>
            {
                var (start, end) = (Math.Max(0, (i - shift) * block), Math.Min(length, (i + 1 - shift) * block));
                return Box(2 * WallFace, Course - 0.04f, end - start - 0.04f, Masonry(course * 7 + i))
                    .At(0, 0.02f, (start + end - length) / 2);
            }
        );
    }

    private static Color Masonry(int seed) => Color.Lerp(Stone, StoneLight, 0.5f + Grain.At(new(seed), 1) / 2);

    private static Shape DoorLeaf(Color color) =>
        (
            Planks(5, DoorWidth, 0.1f, DoorHeight, color).Centred().Pitch(90).Yaw(90).Up(DoorHeight / 2)
            + Box(0.15f, 0.14f, DoorWidth - 0.2f, Gunmetal).Row(2, y: 1.6f).At(0, 1.25f, -0.1f)
            + Box(0.28f, 0.22f, 0.06f, Brass).At(0, 1.1f, 0.62f)
        ).At(0, 0, DoorWidth / 2);
}
