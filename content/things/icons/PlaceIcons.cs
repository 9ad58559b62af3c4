/*
 * Draws the emblems of places on the map and the flags of the languages, in two separate tables
 * that are built anew on each read. Emblems are layered from back to front and borrow the shared
 * fir and mast, which are shrunk and shifted to make room for other pieces. The flags start from
 * one common field, and the stripes and crosses are laid over it in coordinates that must agree
 * with that field.
 */
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Sprites.Paths;
using static Veltrane.Content.Things.Motifs;

namespace Veltrane.Content.Things;

/// <summary>The emblems of the world map's places, and the flags of the languages.</summary>
internal static class PlaceIcons
{
    /// <summary>
    /// Where a move stands in a chain decides what it carries along. In "placeRelay" only the mast
    /// shifts by -10, which takes its box from x 26 to 38 over to 16 to 28 and clears the hut that
    /// starts at 31. In "placePinewood" the two small firs come first and the larger, paler one
    /// last, so it stands in front. The lines of "placeAirdrop" and the legs of "placeNest" are
    /// drawn early so that the crate and the body cover their inner ends.
    /// </summary>
    public static Dictionary<string, Drawing> All =>
        new()
        {
            ["placePass"] = new Drawing()
                .Shape(StoneDark, "M26 54 45 14 60 54Z")
                .Shape(Stone, "M4 54 19 8 36 54Z")
                .Patch(Snow, "M19 8 25 24 20 21 14 24ZM45 14 50 27 45 25 39 27Z")
                .Shape(Sand, "M32 36H35Q31 44 40 49L44 58H21Q31 50 28 45Z"),
            ["placeHome"] = new Drawing()
                .Box(Stone, 42, 9, 8, 16)
                .Shape(WoodLight, "M13 30 32 13 51 30V56H13Z")
                .Groove("M13 38H51M13 44H51M13 50H51")
                .Shape(Teal, "M4 31 32 6 60 31 55 36 32 16 9 36Z")
                .Box(Bark, 19, 38, 11, 18)
                .Box(Flame, 36, 36, 10, 10),
            ["placePinewood"] = Fir(Pine)
                .Scaled(0.72f)
                .Moved(-13, -2)
                .And(Fir(Pine).Scaled(0.72f).Moved(13, -5))
                .And(Fir(PineLight).Scaled(0.9f).Moved(0, 3)),
            ["placeQuarry"] = new Drawing()
                .Shape(Clay, "M13 28 19 15 29 10 36 16 45 13 52 28Z")
                .Shape(Steel, "M25 19 32 17 35 25 27 27Z")
                .Shape(Iron, "M9 28H55L49 48H15Z")
                .Box(Steel, 6, 26, 52, 6, 2)
                .Groove("M24 34V45M40 34V45")
                .Disc(Rust, 21, 51, 7)
                .Disc(Rust, 43, 51, 7),
            ["placeMoor"] = new Drawing()
                .Shape(Stone, "M15 48 17 18H27V48ZM37 48V18H47L49 48Z")
                .Shape(StoneLight, "M11 11 52 8 54 19 12 21Z")
                .Shape(Heather, "M4 56Q5 42 16 44Q23 38 31 45Q41 38 48 44Q59 42 60 56Z")
                .Patch(Gleam, Circle(15, 50, 2) + Circle(26, 48, 2) + Circle(42, 49, 2) + Circle(52, 51, 2)),
            ["placeRelay"] = Mast(Rust)
                .Moved(-10, 0)
                .Box(StoneLight, 31, 39, 27, 19)
                .Box(Gunmetal, 40, 46, 9, 12)
                .Line(Steel, 2.2f, "M44 38V28L53 17")
                .Shape(Bone, "M38 14 57 30Q46 39 38 30Q33 23 38 14Z"),
            ["placeCamp"] = new Drawing()
                .Line(Wood, 2.5f, "M32 22V5")
                .Shape(Red, "M33 5 50 10 33 15Z")
                .Shape(Snow, "M32 17 59 57H5Z")
                .Patch(Gunmetal, "M32 17 22 57H13ZM32 17 51 57H42Z")
                .Shape(Coal, "M32 36 39 57H25Z"),
            ["placeCrown"] = new Drawing()
                .Shape(StoneDark, "M4 58 21 33H43L60 58Z")
                .Patch(Snow, "M21 33H43L50 44 41 41 34 47 26 41 14 44Z")
                .And(Mast(Brass).Scaled(0.62f).Moved(0, -12))
                .Disc(Signal, 32, 9, 4)
                .Line(Signal, 2.5f, "M21 6Q17 12 21 18M43 6Q47 12 43 18"),
            ["placeAirdrop"] = new Drawing()
                .Line(Palette.Canvas, 1.5f, "M9 26 26 45M55 26 38 45M32 26V44")
                .Shape(Snow, "M7 27Q9 5 32 5T57 27Q49 21 41 27Q32 21 23 27Q15 21 7 27Z")
                .Patch(Ember, "M32 5Q41 12 41 27Q32 21 23 27Q23 12 32 5Z")
                .Box(Teal, 22, 42, 20, 17, 2)
                .Groove("M32 42V59M22 50H42"),
            ["placeNest"] = new Drawing()
                .Line(Iron, 4, "M22 34 10 22 6 38M42 34 54 22 58 38M21 42 12 45 11 57M43 42 52 45 53 57")
                .Shape(Iron, "M19 24 22 8 29 18H35L42 8 45 24 48 40 38 52H26L16 40Z")
                .Disc(Coal, 32, 34, 11)
                .Disc(Alarm, 32, 34, 8)
                .Patch(Flame, Circle(32, 34, 3)),
            ["placeHideout"] = new Drawing()
                .Shape(Wood, "M11 26 52 19V57H11Z")
                .Groove("M20 26V57M29 24V57M44 22V57")
                .Shape(Rust, "M5 22 56 9 59 19 7 31Z")
                .Groove("M16 20 18 28M27 17 29 25M38 14 40 22M48 12 50 20")
                .Box(Coal, 23, 34, 18, 23)
                .Line(Bone, 3, "M27 39 37 50M37 39 27 50"),
        };

    /// <summary>
    /// In "flagEn" both white bars are laid before either red one; finishing one bar at a time
    /// would let the second white bar cut across the first red one. The red bars are 7 wide inside
    /// white ones of 12, starting at 28.5 against 26, which leaves a white edge of 2.5 on both
    /// sides. The diagonals start 3 units in from the field's corners, and the upright cross then
    /// covers their crossing. In "flagRu" three stripes of 12 fill the height of 36 exactly, at y
    /// 14, 26 and 38.
    /// </summary>
    public static Dictionary<string, Drawing> Flags =>
        new()
        {
            ["flagEn"] = Flag(Color.Rgb(0x24428F))
                .Line(Snow, 5.5f, "M8 17 56 47M56 17 8 47")
                .Line(Berry, 2, "M8 17 56 47M56 17 8 47")
                .Patch(Snow, Box(26, 14, 12, 36))
                .Patch(Snow, Box(5, 26, 54, 12))
                .Patch(Berry, Box(28.5f, 14, 7, 36))
                .Patch(Berry, Box(5, 28.5f, 54, 7)),
            ["flagRu"] = Flag(Snow)
                .Patch(Snow, Box(5, 14, 54, 12))
                .Patch(Color.Rgb(0x2A55B8), Box(5, 26, 54, 12))
                .Patch(Berry, Box(5, 38, 54, 12)),
        };

    /// <summary>
    /// The field spans x 5 to 59 and y 14 to 50. The bars and stripes of both flags repeat these
    /// numbers, so a new size or position here would leave them sticking out or falling short.
    /// </summary>
    private static Drawing Flag(Color field) => new Drawing().Box(field, 5, 14, 54, 36);
}
