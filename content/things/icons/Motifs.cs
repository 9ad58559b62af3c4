/*
 * Holds the tints, outlines and small figures that the icon tables draw on, so that a repeated
 * motif looks the same wherever it is used. Outlines are path text to be filled with a colour of
 * the caller's choice; figures are methods that return a new drawing on the same 64-unit square,
 * which the caller may then move, turn, scale or draw over. Changing anything here changes every
 * icon that uses it.
 */
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Sprites.Paths;

namespace Veltrane.Content.Things;

/// <summary>The tints and figures that several icons share.</summary>
internal static class Motifs
{
    /// <summary>
    /// Closed path text, filled by the caller; its lowest point and the notch between the lobes
    /// both lie on x 32.
    /// </summary>
    public const string HeartShape = "M32 56C14 43 6 33 6 23A13 13 0 0 1 32 18A13 13 0 0 1 58 23C58 33 50 43 32 56Z";
    /// <summary>
    /// The "armor" icon lays a second, smaller plate inside this outline with its own coordinates,
    /// so a change here has to be matched there to keep the rim even.
    /// </summary>
    public const string ShieldShape = "M32 5 55 13V30Q55 49 32 59Q9 49 9 30V13Z";
    /// <summary>
    /// The bolt is uneven by design of its points, reaching from x 13 to 51, so a highlight placed
    /// on it has to follow these corners.
    /// </summary>
    public const string BoltShape = "M38 4 13 36H28L23 60 51 25H35Z";
    /// <summary>
    /// The round bottom is a half circle of radius 19 about 32, 40, so it spans x 13 to 51 and ends
    /// at y 59.
    /// </summary>
    public const string DropShape = "M32 5Q51 29 51 40A19 19 0 0 1 13 40Q13 29 32 5Z";

    /// <summary>
    /// Translucent, so it darkens whatever colour lies beneath; one shading patch therefore serves
    /// a figure in any tint. It must be added after the piece it shades.
    /// </summary>
    public static readonly Color Shade = Color.Black.WithAlpha(0.22f);
    /// <summary>
    /// The light counterpart of the shade, which also lets the colour underneath through.
    /// </summary>
    public static readonly Color Gleam = Color.White.WithAlpha(0.28f);

    /// <summary>The darkest metal that still shows against an icon's outline and a slot's well.</summary>
    public static readonly Color Blued = Color.Lerp(Gunmetal, Iron, 0.6f);

    /// <summary>
    /// Bullet, case and rim overlap by a unit or so: the case starts at y 24 under a bullet that
    /// ends at 25, and the rim starts at 53 on a case that ends at 54. Without the overlap a seam
    /// could show once the cartridge is scaled or turned.
    /// </summary>
    public static Drawing Cartridge() =>
        new Drawing()
            .Shape(Copper, "M26 25Q26 13 32 6Q38 13 38 25Z")
            .Box(Brass, 25, 24, 14, 30)
            .Box(Brass, 24, 53, 16, 4)
            .Shine("M28 28V49");

    /// <summary>
    /// Two discs of the same radius, the darker one 3 units lower and drawn first, leave a crescent
    /// at the bottom that reads as the coin's thickness.
    /// </summary>
    public static Drawing Coin() =>
        new Drawing()
            .Disc(Brass.Shaded(0.75f), 32, 34, 25)
            .Disc(Flame, 32, 31, 25)
            .Groove(Circle(32, 31, 19))
            .Line(Brass.Shaded(0.62f), 3.5f, "M25 44 32 23 39 44M28 37H36M24 17Q20 23 24 28M40 17Q44 23 40 28")
            .Shine("M12 25Q15 13 26 10");

    /// <summary>
    /// The shade covers the half right of x 32 and repeats the outline's right-hand points, so a
    /// change to those branches has to be made in both paths.
    /// </summary>
    public static Drawing Fir(Color color) =>
        new Drawing()
            .Box(Bark, 28, 48, 8, 11)
            .Shape(color, "M32 4 44 21H39L50 36H43L55 51H9L21 36H14L25 21H20Z")
            .Patch(Shade, "M32 4 44 21H39L50 36H43L55 51H32Z");

    /// <summary>
    /// The box is added after the lines and covers the peak where the legs meet at 32, 12.
    /// </summary>
    public static Drawing Mast(Color color) =>
        new Drawing().Line(color, 3.5f, "M21 57 32 12 43 57M24 44 38 34H27L40 46 22 55").Box(Teal, 26, 12, 12, 8, 2);

    /// <summary>
    /// The order gives the depth: palm over cuff, the four fingers over the palm, and the thumb
    /// last so that it crosses the first fingers.
    /// </summary>
    public static Drawing Fist(Color color) =>
        new Drawing()
            .Box(Denim, 19, 47, 27, 11, 2)
            .Shape(color, "M13 24H53V37Q52 45 44 49H21Q13 43 13 36Z")
            .Box(color, 13, 12, 10, 19, 5)
            .Box(color, 23, 8, 10, 22, 5)
            .Box(color, 33, 9, 10, 22, 5)
            .Box(color, 43, 14, 10, 18, 5)
            .Box(color, 9, 28, 26, 10, 5);

    /// <summary>
    /// The inner radius follows the size, so the star keeps its proportions: the default 7 gives
    /// 2.1.
    /// </summary>
    public static Drawing Sparkle(float x, float y, float size = 7) =>
        new Drawing().Shape(Snow, Star(x, y, size, size * 0.3f, 4));
}
