/*
 * Builds a fixed set of named colours once, when the type is initialised, each from its own
 * hexadecimal literal, so no entry depends on another and their order is free. The fields are
 * results of a call, not compile-time constants, so they cannot serve as default parameter values.
 * Shape.AddTo shares a corner only between facets whose colours are equal, so reusing one entry on
 * flat neighbours keeps a mesh smaller than two nearly equal colours would.
 */
namespace Veltrane.Content.Modelling;

/// <summary>Every colour of the world. Models take theirs from here, so that they all belong to one valley.</summary>
public static class Palette
{
    // Ground and plants
    public static readonly Color Grass = Color.Rgb(0x7A9C4E);
    /// <summary>
    /// Written out rather than computed from Grass, so a change to Grass does not carry over to it.
    /// </summary>
    public static readonly Color GrassDark = Color.Rgb(0x5C8548);
    public static readonly Color Meadow = Color.Rgb(0x9DAE58);
    public static readonly Color Straw = Color.Rgb(0xD2BC6E);
    public static readonly Color Moss = Color.Rgb(0x6E8F4A);
    public static readonly Color Leaf = Color.Rgb(0x55904C);
    public static readonly Color LeafGold = Color.Rgb(0xDDA63E);
    public static readonly Color Pine = Color.Rgb(0x35705A);
    public static readonly Color PineDark = Color.Rgb(0x24524A);
    public static readonly Color PineLight = Color.Rgb(0x559064);
    public static readonly Color Heather = Color.Rgb(0xA679B8);
    public static readonly Color Berry = Color.Rgb(0xC93F4A);
    public static readonly Color Bilberry = Color.Rgb(0x45508F);
    public static readonly Color Sand = Color.Rgb(0xC9AE7C);
    public static readonly Color Dirt = Color.Rgb(0xA3865A);
    public static readonly Color Mud = Color.Rgb(0x64503C);
    public static readonly Color Water = Color.Rgb(0x4E93AE);
    public static readonly Color Snow = Color.Rgb(0xEEF3F6);

    // Stone
    public static readonly Color Stone = Color.Rgb(0x939598);
    /// <summary>
    /// Leans warm, with blue lowest, while StoneDark leans blue, so the three stones differ in tint
    /// as well as brightness.
    /// </summary>
    public static readonly Color StoneLight = Color.Rgb(0xB5B3AC);
    public static readonly Color StoneDark = Color.Rgb(0x676D78);
    public static readonly Color Coal = Color.Rgb(0x2B2D33);
    public static readonly Color Clay = Color.Rgb(0xB46B4A);

    // Wood
    public static readonly Color Bark = Color.Rgb(0x6B4B37);
    public static readonly Color Wood = Color.Rgb(0xA07446);
    public static readonly Color WoodLight = Color.Rgb(0xD3AC72);
    public static readonly Color WoodDark = Color.Rgb(0x4D382C);

    // Metal and paint
    public static readonly Color Steel = Color.Rgb(0xA9B4BD);
    public static readonly Color Iron = Color.Rgb(0x66717C);
    public static readonly Color Gunmetal = Color.Rgb(0x3A424C);
    public static readonly Color Rust = Color.Rgb(0xA65A35);
    public static readonly Color Copper = Color.Rgb(0xCC8048);
    public static readonly Color Brass = Color.Rgb(0xD1A94E);
    public static readonly Color Teal = Color.Rgb(0x3F8C8A);
    public static readonly Color Amber = Color.Rgb(0xE8A33A);
    public static readonly Color Red = Color.Rgb(0xB8433A);
    public static readonly Color Glass = Color.Rgb(0x9FD0DB);

    // Cloth and creatures
    public static readonly Color Canvas = Color.Rgb(0xD8CBA8);
    public static readonly Color Olive = Color.Rgb(0x6B7248);
    public static readonly Color Denim = Color.Rgb(0x46607F);
    public static readonly Color Leather = Color.Rgb(0x80553A);
    public static readonly Color Skin = Color.Rgb(0xE0AC86);
    public static readonly Color SkinDark = Color.Rgb(0x9A6848);
    public static readonly Color Fur = Color.Rgb(0x857565);
    public static readonly Color Bone = Color.Rgb(0xE9E1CB);

    // Things that glow
    public static readonly Color Flame = Color.Rgb(0xFFC857);
    /// <summary>
    /// The colour alone gives no glow: Shape.Glow does that by setting A to 1 - amount. Call it
    /// after Paint, which replaces the whole colour, A included.
    /// </summary>
    public static readonly Color Ember = Color.Rgb(0xFF6B35);
    public static readonly Color Signal = Color.Rgb(0x6FF0E0);
    /// <summary>
    /// Green and blue stay close to those of Red (0x44 and 0x38 against 0x43 and 0x3A), but red is
    /// at its full 0xFF.
    /// </summary>
    public static readonly Color Alarm = Color.Rgb(0xFF4438);

    // Light and air on a fair day
    public static readonly Color Sunlight = Color.Rgb(0xFFDFA8);
    /// <summary>
    /// Blue minus red is 60 in Skylight, 30 in Horizonlight and -14 in Groundlight, so these three
    /// turn warmer in that order.
    /// </summary>
    public static readonly Color Skylight = Color.Rgb(0x8CA0C8);
    public static readonly Color Horizonlight = Color.Rgb(0x8A92A8);
    public static readonly Color Groundlight = Color.Rgb(0x666458);
    public static readonly Color Haze = Color.Rgb(0xC3D5DF);
    public static readonly Color Sky = Color.Rgb(0x8DBBE0);
    public static readonly Color Zenith = Color.Rgb(0x4A82C4);
}
