/*
 * Draws five sprites for the sample's bag in code and keeps each in a static field, all made
 * through one sheet. A drawing is a chain of coloured shapes and path strings, ended in some cases
 * by a turn, shift or scale. WindowSample puts the sprites into bag slots and knows the hatchet by
 * comparing with its field.
 */
namespace Veltrane.Content.Sample;

/// <summary>The things in the sample's bag.</summary>
public static class SampleIcons
{
    /// <summary>
    /// Static fields are set in the order they are written, so the sheet must stay above the
    /// sprites: below them it would still be null when Hatchet calls Icon.
    /// </summary>
    private static readonly SpriteSheet Sheet = new("SampleIcons");

    public static readonly Sprite Hatchet = Sheet.Icon(
        "Hatchet",
        new Drawing()
            .Box(Palette.Wood, 27, 3, 7, 60, 3)
            .Groove("M30 30V42")
            .Box(Palette.Leather, 26, 46, 9, 13, 2)
            .Groove("M26 50 35 52M26 54 35 56")
            .Shape(Palette.Iron, "M21 9H36Q44 9 50 4Q57 18 50 31Q44 22 36 21H21Z")
            .Patch(Palette.Snow, "M50 4Q57 18 50 31L47 27Q52 17 47 6Z")
            .Shine("M24 12H35")
            .Turned(35)
            .Moved(-4, 0)
            .Scaled(0.92f)
    );

    /// <summary>
    /// The cut end is an oval about 14, 32 with a half-height of 12, so it spans 20 to 44, just as
    /// the bark does.
    /// </summary>
    public static readonly Sprite Log = Sheet.Icon(
        "Log",
        new Drawing()
            .Shape(Palette.Bark, "M14 20H50Q58 22 58 32T50 44H14Z")
            .Groove("M28 26H48M32 33H53M26 39H42")
            .Oval(Palette.WoodLight, 14, 32, 8, 12)
            .Groove(Paths.Oval(14, 32, 4.5f, 7) + Paths.Oval(14, 32, 1.2f, 2))
            .Turned(-30)
    );

    public static readonly Sprite Berries = Sheet.Icon(
        "Berries",
        new Drawing()
            .Line(Palette.Bark, 2.5f, "M20 36Q24 20 34 10M43 36Q38 24 34 10")
            .Shape(Palette.Leaf, "M34 12Q46 2 57 14Q46 24 34 12Z")
            .Groove("M37 12 52 14")
            .Disc(Palette.Berry, 19, 38, 11)
            .Disc(Palette.Berry, 45, 39, 11)
            .Disc(Palette.Berry, 31, 48, 11)
            .Shine("M13 35Q14 32 17 31M25 46Q26 42 30 41M42 33 46 32")
    );

    public static readonly Sprite Cog = Sheet.Icon(
        "Cog",
        new Drawing()
            .Shape(Palette.Brass, Paths.Cog(32, 32, 27, 20) + Paths.Circle(32, 32, 8))
            .Groove(Paths.Circle(32, 32, 14))
            .Shine("M16 26Q19 18 27 16")
    );

    public static readonly Sprite Cell = Sheet.Icon(
        "Cell",
        new Drawing()
            .Box(Palette.Steel, 26, 5, 12, 8, 2)
            .Box(Palette.Teal, 18, 11, 28, 47, 5)
            .Box(Palette.Gunmetal, 18, 48, 28, 10, 3)
            .Patch(Palette.Signal, "M35 17 25 32H31L29 44 39 28H33Z")
            .Shine("M22 17V40")
            .Turned(20)
    );
}
