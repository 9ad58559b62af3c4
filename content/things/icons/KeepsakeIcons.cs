/*
 * Draws the icons of story finds, mech modules, currency, rewards and menu entries as chains of
 * coloured vector shapes. Icons reads the dictionary once and paints each drawing under its key
 * plus a suffix. The banner in Illustrations also looks up "lootboxRare" and "scripPouch" here, so
 * renaming either key breaks that picture as well as the icon's name. Lootbox and Rank return a
 * common base that an entry then extends, and Coin serves both as an icon of its own and as a
 * detail on the pouch.
 */
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Sprites.Paths;
using static Veltrane.Content.Things.Motifs;

namespace Veltrane.Content.Things;

/// <summary>The story's finds, the mech's modules, and what is bought and won.</summary>
internal static class KeepsakeIcons
{
    /// <summary>
    /// Each read builds all the drawings anew. Chains run from back to front, and a closing Turned
    /// tilts the finished item as a whole, so a tilted thing such as the keycard is laid out
    /// upright; add new details before that call. On the pouch the coin is scaled before it is
    /// moved, which keeps the shift of (13, 12) at full size. The red stripes of the shop's awning
    /// reuse the corner and scallop points of the bone shape beneath, so both paths must change
    /// together. Rarities needs at least four entries, as the rare box takes index 3.
    /// </summary>
    public static Dictionary<string, Drawing> All =>
        new()
        {
            ["mechPlating"] = new Drawing()
                .Shape(Iron, "M12 22H52V48L32 59 12 48Z")
                .Shape(Amber, "M15 7H49L57 16V37L32 49 7 37V16Z")
                .Patch(Coal, "M7 24 32 35 57 24V31L32 42 7 31Z")
                .Disc(Steel, 16, 16, 3)
                .Disc(Steel, 48, 16, 3)
                .Shine("M23 11H41"),
            ["mechServo"] = new Drawing()
                .Box(Steel, 28, 8, 8, 24)
                .Shape(Iron, Circle(32, 8, 7) + Circle(32, 8, 3))
                .Shape(Iron, Circle(32, 56, 7) + Circle(32, 56, 3))
                .Line(Red, 2.5f, "M41 31Q53 38 41 47")
                .Box(Amber, 21, 26, 22, 26, 4)
                .Box(Blued, 20, 25, 24, 5)
                .Disc(Signal, 32, 40, 4)
                .Turned(42),
            ["keycard"] = new Drawing()
                .Box(Snow, 6, 15, 52, 35, 4)
                .Patch(Teal, Box(6, 20, 52, 7))
                .Box(Flame, 12, 32, 12, 11, 2)
                .Groove("M12 37.500H24M18 32V43")
                .Line(Iron, 2.2f, "M31 34H51M31 41H44")
                .Turned(-18),
            ["safeFuse"] = new Drawing()
                .Box(Glass, 23, 14, 18, 36)
                .Line(Ember, 2.2f, "M32 17V24L27 28 37 33 27 38 32 41V47")
                .Box(Brass, 21, 5, 22, 13, 3)
                .Box(Brass, 21, 46, 22, 13, 3)
                .Shine("M25 8V15M25 49V56")
                .Turned(40),
            ["relayLens"] = new Drawing()
                .Shape(Brass, Cog(32, 32, 28, 24, 4))
                .Disc(Brass, 32, 32, 24)
                .Disc(Signal, 32, 32, 19)
                .Groove(Circle(32, 32, 13) + Circle(32, 32, 7))
                .Shine("M18 29Q20 20 29 17")
                .And(Sparkle(48, 15, 10)),
            ["relayCoil"] = new Drawing()
                .Box(Blued, 25, 12, 14, 40)
                .Line(Copper, 4, "M20 25 44 21M20 32 44 28M20 39 44 35M20 46 44 42")
                .Box(Bone, 15, 50, 34, 8, 3)
                .Disc(Flame, 32, 12, 8)
                .Line(Signal, 2, "M19 9 13 14 16 18 9 24M45 9 51 14 48 18 55 24"),
            ["wardenCore"] = new Drawing()
                .Shape(Blued, "M32 4 56 18V46L32 60 8 46V18Z")
                .Disc(Alarm, 32, 32, 18)
                .Patch(Ember, Circle(32, 32, 13))
                .Patch(Flame, Star(32, 32, 11, 5, 6))
                .Line(Steel, 4.5f, "M32 7V16M10 45 18 40M54 45 46 40"),
            ["scripPouch"] = new Drawing()
                .Shape(Leather.Shaded(1.2f), "M23 20 16 7 29 10 41 7 35 20Q51 30 49 46Q47 57 29 57T8 46Q7 30 23 20Z")
                .Line(Straw, 3, "M21 20H37M24 21 19 30")
                .And(Coin().Scaled(0.55f).Moved(13, 12)),
            ["logPage"] = new Drawing()
                .Shape(Bone, "M13 6H42L52 16V58L44 55 37 58 29 54 21 58 13 55Z")
                .Shape(Sand, "M42 6V16H52Z")
                .Line(Denim, 1.8f, "M19 15H35M19 22H45M19 29H42M19 36H29M19 43H27M35 50 40 35 45 50M37 45H43")
                .Turned(-8),

            ["scrip"] = Coin(),
            ["badge"] = new Drawing()
                .Shape(Red, "M19 36H45L49 59 39 54 32 44 25 54 15 59Z")
                .Shape(Steel, Cog(32, 26, 22, 19, 12))
                .Disc(Teal, 32, 26, 15)
                .Shape(Snow, Star(32, 26, 11, 5)),
            ["video"] = new Drawing()
                .Box(Zenith, 6, 12, 52, 40, 7)
                .Shape(Snow, "M26 21 44 32 26 43Z")
                .Shine("M11 22Q11 17 17 17"),
            ["experience"] = new Drawing()
                .Shape(Theme.Experience, Star(32, 34, 29, 15))
                .Patch(Gleam, Star(32, 34, 16, 8)),
            ["lootbox"] = Lootbox(Wood, Steel),
            ["lootboxRare"] = Lootbox(Theme.Rarities[3], Flame).And(Sparkle(52, 13, 8)).And(Sparkle(10, 13, 6)),
            ["pass"] = new Drawing()
                .Shape(Amber, "M5 16H59V26A6 6 0 0 0 59 38V48H5V38A6 6 0 0 0 5 26Z")
                .Groove("M46 19V23M46 27V31M46 35V39M46 43V46")
                .Shape(Snow, Star(27, 33, 12, 5.5f))
                .Turned(-20)
                .Scaled(0.94f),
            ["trophy"] = new Drawing()
                .Line(Brass, 3.5f, "M18 14H8Q8 31 22 32M46 14H56Q56 31 42 32")
                .Shape(Flame, "M17 7H47Q48 35 35 39V46H42V51H22V46H29V39Q16 35 17 7Z")
                .Box(Bark, 17, 50, 30, 8, 2)
                .Patch(Copper, Star(32, 21, 8, 3.6f))
                .Shine("M21 11Q21 24 25 30"),
            ["shop"] = new Drawing()
                .Box(WoodDark, 11, 22, 42, 30)
                .Box(Wood, 8, 43, 48, 14, 2)
                .Shape(Bone, "M12 8H52L59 25Q54 33 48 26Q43 33 37 26Q32 33 27 26Q21 33 16 26Q10 33 5 25Z")
                .Patch(Red, "M12 8H20L16 26Q10 33 5 25ZM28 8H36L37 26Q32 33 27 26ZM44 8H52L59 25Q54 33 48 26Z")
                .Disc(Flame, 23, 39, 4.5f)
                .Box(Teal, 35, 34, 10, 9),
            ["mail"] = new Drawing()
                .Box(Bone, 6, 14, 52, 37, 3)
                .Groove("M8 49 26 32M56 49 38 32")
                .Shape(Palette.Canvas, "M7 15H57L32 37Z")
                .Disc(Red, 32, 35, 6),
            ["quest"] = new Drawing()
                .Box(Wood, 11, 9, 42, 50, 4)
                .Box(Bone, 16, 14, 32, 40)
                .Box(Steel, 23, 5, 18, 10, 3)
                .Shape(Amber, "M28 20H36L34.5 39H29.500Z")
                .Disc(Amber, 32, 46, 3.6f),
            ["revive"] = new Drawing().Shape(Berry, HeartShape).Line(Snow, 3.5f, "M12 31H23L28 21 35 42 40 31H52"),
            ["rank1"] = Rank().Line(Snow, 6, "M20 37 32 26 44 37"),
            ["rank2"] = Rank().Line(Flame, 6, "M20 29 32 18 44 29M20 42 32 31 44 42"),
            ["mech"] = new Drawing()
                .Line(Iron, 7, "M24 35 18 45 22 55M40 35 46 45 42 55")
                .Box(Amber, 12, 52, 16, 7, 2)
                .Box(Amber, 36, 52, 16, 7, 2)
                .Box(Steel, 6, 22, 7, 18, 2)
                .Box(Steel, 51, 22, 7, 18, 2)
                .Box(Iron, 4, 12, 56, 13, 4)
                .Shape(Amber, "M22 6H42L48 14V29L39 39H25L16 29V14Z")
                .Shape(Glass, "M23 13H41L43 22H21Z")
                .Groove("M27 29H37M28 33H36"),
        };

    /// <summary>
    /// Stacks the chest from back to front: body, lid, two straps, lock, keyhole. The lid reaches
    /// down to y = 32 over a body that starts at 28, and overhangs it by 3 units on each side, from
    /// x 6 to 58 against 9 to 55. The straps, at 14 to 21 and 43 to 50, mirror each other about x =
    /// 32 and run one unit past the lid's top and the body's foot, so they seem to wrap around. The
    /// lock, from y 26 to 40, spans the lid's lower edge.
    /// </summary>
    private static Drawing Lootbox(Color color, Color trim) =>
        new Drawing()
            .Box(color.Shaded(0.85f), 9, 28, 46, 28, 2)
            .Shape(color, "M6 32V23Q8 13 18 13H46Q56 13 58 23V32Z")
            .Box(trim, 14, 12, 7, 45)
            .Box(trim, 43, 12, 7, 45)
            .Box(Brass, 26, 26, 12, 14, 3)
            .Patch(Coal, Box(30.5f, 30, 3, 6, 1.5f))
            .Shine("M25 17H39");

    /// <summary>
    /// Returns the bare shield, new on each call, so that each rank can add its own chevrons. The
    /// two of rank2 are 13 units apart and 6 wide, which keeps a band of shield visible between
    /// them; a third would need closer spacing or thinner lines.
    /// </summary>
    private static Drawing Rank() => new Drawing().Shape(Denim, ShieldShape);
}
