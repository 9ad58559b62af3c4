/*
 * Builds the icons of materials as layered vector drawings, looked up by string key. A chain adds
 * pieces from back to front, so a later piece covers an earlier one, and a move, turn or scale
 * acts on what the chain holds by then. Coordinates sit on a square of roughly 0 to 64 with its
 * middle at 32, 32. The private helpers draw a figure in one standard place and the table tints,
 * shifts and combines them, while colours come from the palette, the shared motifs and the ore
 * deposits. No state is kept between calls.
 */
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Sprites.Paths;
using static Veltrane.Content.Things.Motifs;

namespace Veltrane.Content.Things;

/// <summary>What is gathered, and what is refined from it.</summary>
internal static class MaterialIcons
{
    /// <summary>
    /// An expression-bodied property, so each read builds the table and its drawings again; a
    /// caller that needs several icons does better to hold on to the result. Keys are set through
    /// the indexer, so a repeated key would silently replace the earlier entry instead of throwing.
    /// Shifts add up along a chain: the three logs of "wood" move by (5, 9), (-11, 9) and (-3, -6),
    /// then all by (3, -1), which ends as (8, 8), (-8, 8) and (0, -7), one log resting on two. In
    /// "seeds" the two loose ovals follow the turn, so only the packet tilts.
    /// </summary>
    public static Dictionary<string, Drawing> All =>
        new()
        {
            ["wood"] = Log().Moved(5, 9).And(Log().Moved(-11, 9)).And(Log().Moved(-3, -6)).Moved(3, -1),
            ["stone"] = Lump(Stone).Shape(StoneLight, "M40 46 49 40 58 46 56 56 43 57Z"),
            ["fiber"] = new Drawing()
                .Shape(Straw, "M17 10 24 14 26 6 32 13 38 6 40 14 47 10 37 35 44 58H20L27 35Z")
                .Groove("M25 17 30 32M39 17 34 32M32 16V32M29 41 26 56M35 41 38 56")
                .Box(Leather, 25, 33, 14, 6, 2)
                .Disc(Zenith, 18, 11, 4)
                .Disc(Zenith, 32, 8, 4)
                .Disc(Zenith, 46, 11, 4)
                .Turned(30),
            ["hide"] = new Drawing()
                .Shape(
                    Fur,
                    "M32 5 39 13 55 9 54 19 47 25V39L57 48 52 56 39 51 32 60 25 51 12 56 7 48 17 39V25L10 19 9 9 25 13Z"
                )
                .Patch(Gleam, "M32 15Q43 32 32 50Q21 32 32 15Z")
                .Groove("M22 27 24 31M42 27 40 31M22 38 24 42M42 38 40 42"),
            ["ironOre"] = Ore(Deposits.IronOre),
            ["copperOre"] = Ore(Deposits.CopperOre),
            ["scrap"] = new Drawing()
                .Line(Copper, 6, "M40 36 46 11H55")
                .Shape(Teal, "M8 20 31 10 39 36 28 41 13 40Z")
                .Groove("M16 20 21 36M24 17 29 33")
                .Shape(Rust, "M9 42 25 34 33 38 52 31 57 47 44 56 14 55Z")
                .Shape(Steel, Cog(42, 44, 12, 9, 6) + Circle(42, 44, 3.5f))
                .Patch(Steel, Circle(17, 48, 2) + Circle(25, 42, 2)),
            ["plank"] = Board(Wood).Moved(0, 9).And(Board(WoodLight).Moved(0, -8)).Turned(-30).Scaled(0.95f),
            ["rope"] = new Drawing()
                .Line(Sand.Shaded(0.7f), 7, Oval(30, 34, 20, 13))
                .Line(Sand, 6, Oval(30, 26, 20, 13))
                .Line(Straw, 6, "M41 36Q44 50 55 54")
                .Groove(
                    "M8 24 13 27M14 15 18 20M25 11 27 16M37 12 37 17M47 17 44 21M52 28 47 28M31 37 29 42M20 35 16 39M21 44 18 48M33 45 31 50M42 45 46 43M48 53 51 49"
                ),
            ["cloth"] = new Drawing()
                .Shape(Palette.Canvas.Shaded(0.8f), "M7 36 30 24 57 35V43L33 56 7 44Z")
                .Shape(Palette.Canvas, "M7 26 31 11 57 24V32L33 46 7 34Z")
                .Patch(Shade, "M7 26 33 38 57 24V32L33 46 7 34Z")
                .Patch(Red, "M13 22.5 17 20 43 32.5 39 34.5Z")
                .Patch(Denim, "M20 18 22 17 48 29.5 46 30.7Z"),
            ["leather"] = new Drawing()
                .Shape(Clay, "M14 24H50L54 46 44 49 37 56 24 51 11 53Z")
                .Line(Straw, 1.2f, "M18 47H22M27 46 31 47M36 49 39 47M44 44 48 43")
                .Box(Leather, 9, 13, 46, 17, 7)
                .Oval(Sand, 14, 21.5f, 6, 8.5f)
                .Groove(Oval(14, 21.5f, 2.5f, 4))
                .Shine("M25 17H48")
                .Turned(-15),
            ["ironBar"] = Ingot(Steel),
            ["copperBar"] = Ingot(Copper),
            ["nails"] = Nail().Turned(-22).Moved(-11, 0).And(Nail().Turned(28).Moved(11, 1)).And(Nail().Turned(3)),
            ["wire"] = new Drawing()
                .Oval(Wood, 29, 49, 21, 8)
                .Box(Copper, 14, 17, 30, 33, 7)
                .Groove("M14 26Q29 33 44 26M14 32Q29 39 44 32M14 38Q29 45 44 38M14 44Q29 51 44 44")
                .Oval(WoodLight, 29, 16, 21, 8)
                .Oval(WoodDark, 29, 16, 5, 2.2f)
                .Line(Copper, 2.5f, "M43 36Q58 34 55 52")
                .Shine("M19 28V43"),
            ["gears"] = new Drawing()
                .Shape(Steel, Cog(43, 21, 16, 12, 7) + Circle(43, 21, 4))
                .Shape(Brass, Cog(25, 38, 21, 16) + Circle(25, 38, 6))
                .Groove(Circle(25, 38, 11)),
            ["circuit"] = new Drawing()
                .Box(Leaf, 8, 12, 48, 40, 4)
                .Line(Flame, 1.6f, "M14 19H22L26 25M14 32H24M50 19H42L38 25M50 32H40M17 41H24M47 41H40")
                .Line(Brass, 3, "M16 48V53M24 48V53M32 48V53M40 48V53M48 48V53")
                .Box(Gunmetal, 23, 23, 18, 18, 2)
                .Disc(Signal, 32, 32, 3)
                .Turned(-12),
            ["battery"] = new Drawing()
                .Box(Steel, 26, 5, 12, 8, 2)
                .Box(Teal, 18, 11, 28, 47, 5)
                .Box(Blued, 18, 48, 28, 10, 3)
                .Patch(Signal, "M35 17 25 32H31L29 44 39 28H33Z")
                .Shine("M22 17V40")
                .Turned(20),
            ["fuel"] = new Drawing()
                .Line(Brass, 7, "M18 19 11 11")
                .Shape(Red, "M12 24 25 8H48Q52 8 52 12V54Q52 58 48 58H16Q12 58 12 54ZM29 13V18H46V13Z")
                .Groove("M20 29 44 51M44 29 20 51")
                .Box(Red, 27, 35, 10, 10, 2)
                .Shine("M16 28V50"),
            ["repairKit"] = new Drawing()
                .Line(Steel, 3.5f, "M23 22V13H41V22")
                .Box(Amber, 6, 21, 52, 33, 4)
                .Groove("M6 29H58")
                .Line(Gunmetal, 4.5f, "M19 42H38")
                .Patch(Gunmetal, "M49 38A7.5 7.5 0 1 0 49 46H42V38Z")
                .Shine("M10 25H28"),
            ["seeds"] = new Drawing()
                .Shape(Palette.Canvas, "M12 8H48V55H12Z")
                .Patch(Leaf, "M12 8H48V15H12Z")
                .Line(Leaf, 2.5f, "M30 46V32")
                .Shape(Grass, "M30 35Q17 36 17 23Q30 22 30 35ZM30 32Q30 20 43 21Q43 33 30 32Z")
                .Patch(Mud, "M19 49Q30 40 41 49Z")
                .Turned(-10)
                .Oval(Wood, 49, 53, 5, 3.5f)
                .Oval(WoodLight, 54, 44, 3.5f, 5),
        };

    /// <summary>
    /// The body goes first because the disc has to hide its slanted cut end: the corners 17, 27 and
    /// 28, 44 lie about 10 from the disc's centre at 22, 36, which is the disc's radius. The two
    /// ring circles share that centre, so all of them must move together if the end is moved.
    /// </summary>
    private static Drawing Log() =>
        new Drawing()
            .Shape(Bark.Shaded(1.2f), "M17 27 42 14Q52 14 52 28L28 44Z")
            .Groove("M31 27 45 19M35 33 48 25")
            .Disc(WoodLight, 22, 36, 10)
            .Groove(Circle(22, 36, 5.5f) + Circle(22, 36, 1));

    /// <summary>
    /// One tint gives three tones: the translucent light patch covers the top facet, the dark one
    /// the right facet, and the rest keeps the plain colour. The patches repeat corners of the
    /// outline and share the edge from 38, 28 to 50, 18, so a corner that moves has to be changed
    /// in each path that names it.
    /// </summary>
    private static Drawing Lump(Color color) =>
        new Drawing()
            .Shape(color, "M6 38 14 18 32 9 50 18 56 38 44 53 19 54Z")
            .Patch(Gleam, "M14 18 32 9 50 18 38 28 21 29Z")
            .Patch(Shade, "M38 28 50 18 56 38 44 53Z")
            .Groove("M21 29 15 46");

    /// <summary>
    /// The metal crystals are drawn with their shading before the rock, which then covers their
    /// lower ends; the middle crystal stops at y 36 while the rock's top edge there is at about 32
    /// to 34. Drawn the other way round they would lie on the rock instead of growing out of it.
    /// The streak and the metal flecks come last, since they belong on the rock's face. Both ores
    /// share this shape and differ only in the three colours taken from the deposit.
    /// </summary>
    private static Drawing Ore(Ore ore) =>
        new Drawing()
            .Shape(
                ore.Metal,
                "M23 36 22 14 31 4 40 13 39 36ZM36 37 43 19 55 15 58 27 47 42ZM17 42 7 30 8 20 18 22 27 37Z"
            )
            .Patch(Shade, "M31 4 40 13 39 36H31ZM55 15 58 27 47 42 41 39ZM8 20 18 22 27 37 22 39Z")
            .Shine("M26 15V29M45 22 41 32")
            .Shape(ore.Rock, "M6 47 14 36 27 32 42 34 53 39 58 50 46 58H16Z")
            .Patch(Gleam, "M14 36 27 32 42 34 36 43 20 44Z")
            .Patch(Shade, "M36 43 53 39 58 50 46 58Z")
            .Patch(ore.Streak, "M9 50 18 44 46 41 56 45 55 48 46 45 19 48 11 53Z")
            .Patch(ore.Metal, "M17 49 22 47 25 52 20 54ZM43 46 48 44 50 49 45 51Z");

    /// <summary>
    /// The plank is centred on 32, 32 and spans y 25 to 39, with the shade filling its lowest 3
    /// units, from 36 to 39. That centring is what the "plank" entry builds on: moved by 9 and by
    /// -8, the two boards span 34 to 48 and 17 to 31, which leaves a gap of 3 before the pair is
    /// turned and scaled.
    /// </summary>
    private static Drawing Board(Color color) =>
        new Drawing()
            .Box(color, 5, 25, 54, 14)
            .Patch(Shade, Box(5, 36, 54, 3))
            .Groove("M10 29H30M24 33H42" + Oval(48, 30.5f, 3.5f, 1.5f));

    /// <summary>
    /// The light patch is the top face and the dark one the long side, and the end face on the left
    /// is what remains of the plain colour. Both patches meet along the edge from 23, 35 to 53, 20,
    /// so its two ends must stay equal in both paths or a gap or a doubled tint appears.
    /// </summary>
    private static Drawing Ingot(Color color) =>
        new Drawing()
            .Shape(color, "M5 41 10 28 40 14 53 20 59 34 23 52Z")
            .Patch(Gleam, "M10 28 40 14 53 20 23 35Z")
            .Patch(Shade, "M23 35 53 20 59 34 23 52Z")
            .Shine("M12 29 23 34 50 21");

    /// <summary>
    /// The head is added after the shaft and overlaps it by one unit, from y 12 to 13, so no seam
    /// shows between them. Both are centred on x 32, which keeps the nail symmetrical. The "nails"
    /// entry draws the nearly upright one last, so it lies over the two slanted ones.
    /// </summary>
    private static Drawing Nail() =>
        new Drawing().Shape(Steel, "M29.5 12H34.500V48L32 57 29.5 48Z").Box(Steel, 25, 8, 14, 5, 2);
}
