/*
 * Draws the signs of the interface: skills, needs and actions in one table, the minimap's marks in
 * a second, and the outlines of empty equipment slots in a third. The first two hold layered
 * drawings on the 64-unit square, and several take their colour from the interface theme so that a
 * sign matches the rest of the screen. The slot outlines are bare path text on a grid of 24, so
 * whoever draws them supplies the stroke, and they cannot be mixed with the other figures without
 * scaling. The tables share no state and are rebuilt on each read.
 */
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Sprites.Paths;
using static Veltrane.Content.Things.Motifs;

namespace Veltrane.Content.Things;

/// <summary>The skills and needs that numbers stand beside, and the actions of the HUD's buttons.</summary>
internal static class StatIcons
{
    /// <summary>
    /// A turn acts on what the chain holds by then, which "craft" uses twice: the wrench is turned
    /// by -88, the hammer is added upright, and a turn of 44 on both leaves them at -44 and 44,
    /// crossed. In "clip" the cartridge is shrunk, turned and moved before the magazine is drawn,
    /// so the magazine stays put and covers part of it. The three rounds of "firerate" reach from y
    /// 2 to 63 once shifted, so the row is scaled by 0.88 to gain a margin. The rings of "range"
    /// step down evenly by 7, from 26 to 5.
    /// </summary>
    public static Dictionary<string, Drawing> All =>
        new()
        {
            ["damage"] = new Drawing()
                .Shape(Ember, Star(32, 32, 28, 15, 8))
                .Patch(Flame, Star(32, 32, 16, 8, 8))
                .Turned(12),
            ["armor"] = new Drawing()
                .Shape(Steel, ShieldShape)
                .Shape(Zenith, "M32 11 49 17V30Q49 45 32 53Q15 45 15 30V17Z")
                .Patch(Shade, "M32 11 49 17V30Q49 45 32 53Z"),
            ["health"] = new Drawing().Shape(Theme.Health, HeartShape).Shine("M12 23Q13 15 20 15"),
            ["speed"] = new Drawing().Shape(
                Theme.Enough,
                "M6 12H19L35 32 19 52H6L22 32ZM29 12H42L58 32 42 52H29L45 32Z"
            ),
            ["durability"] = new Drawing()
                .Shape(Steel, "M4 17H58V26Q44 28 42 38L50 46V53H16V46L24 38Q23 31 16 30Q7 27 4 17Z")
                .Patch(Shade, "M24 38H42L50 46V53H16V46Z")
                .Shine("M14 21H52"),
            ["firerate"] = Cartridge()
                .Moved(-17, 6)
                .And(Cartridge().Moved(0, -4))
                .And(Cartridge().Moved(17, 6))
                .Turned(90)
                .Scaled(0.88f),
            ["reload"] = new Drawing()
                .Line(Theme.Energy, 5, "M54 38A23 23 0 1 1 48 15")
                .Shape(Theme.Energy, "M57 7V25H39Z")
                .And(Cartridge().Scaled(0.6f).Moved(-1, 0)),
            ["clip"] = Cartridge()
                .Scaled(0.55f)
                .Turned(90)
                .Moved(-2, -21)
                .Shape(Iron, "M16 15H39Q39 37 50 50L30 59Q16 41 16 15Z")
                .Groove("M24 21Q25 39 34 51M32 21Q33 36 41 48"),
            ["range"] = new Drawing()
                .Disc(Red, 32, 32, 26)
                .Disc(Snow, 32, 32, 19)
                .Disc(Red, 32, 32, 12)
                .Disc(Snow, 32, 32, 5),
            ["capacity"] = new Drawing()
                .Box(Wood, 8, 8, 22, 22, 4)
                .Box(WoodLight, 34, 8, 22, 22, 4)
                .Box(WoodLight, 8, 34, 22, 22, 4)
                .Line(Theme.Enough, 6, "M45 37V53M37 45H53"),
            ["energy"] = new Drawing().Shape(Theme.Energy, BoltShape).Shine("M32 17 21 32"),
            ["hunger"] = new Drawing()
                .Line(Amber, 3.5f, "M12 8V20Q12 28 20 28T28 20V8M20 8V28")
                .Line(Amber, 6, "M20 29V56M47 34V56")
                .Shape(Amber, "M50 5V38H38Q36 14 50 5Z"),
            ["thirst"] = new Drawing().Shape(Zenith, DropShape).Shine("M20 40Q20 49 28 52"),
            ["walk"] = Footprint().Moved(-12, 7).And(Footprint().Moved(12, -7)).Turned(12),

            ["grab"] = new Drawing()
                .Line(Skin, 7.5f, "M22 34 19 14M30 32V9M38 32 41 12M45 36 50 20M21 45 10 33")
                .Shape(Skin, "M18 30H49Q50 48 42 53H25Q17 47 18 30Z")
                .Groove("M26 28 25 21M34 27V20M43 30 44 25M26 39Q33 41 34 47")
                .Box(Denim, 22, 52, 23, 7, 2),
            ["open"] = new Drawing()
                .Shape(WoodDark, "M11 27H53L57 36H7Z")
                .Shape(Wood, "M7 15Q8 6 17 6H47Q56 6 57 15L53 27H11Z")
                .Patch(Shade, "M12 16H52L49 26H15Z")
                .Box(Brass, 28, 11, 8, 8, 2)
                .Disc(Flame, 23, 33, 6)
                .Disc(Flame, 41, 33, 6)
                .Disc(Flame, 32, 31, 7)
                .Box(Wood, 7, 35, 50, 22, 2)
                .Box(Steel, 13, 35, 6, 22)
                .Box(Steel, 45, 35, 6, 22)
                .Box(Brass, 28, 35, 8, 9, 2),
            // A door pushed ajar in its frame: what a gate or a door opens with, which is no chest.
            ["force"] = new Drawing()
                .Shape(WoodDark, "M10 4H54V60H10Z")
                .Shape(Shade, "M16 10H48V60H16Z")
                .Shape(Wood, "M16 10 36 16V60L16 56Z")
                .Patch(WoodLight, "M19 15 33 19V30L19 27Z")
                .Disc(Brass, 31, 38, 3)
                .Line(Amber, 3, "M42 24 52 20M42 34H54M42 44 52 48"),
            ["talk"] = new Drawing()
                .Shape(Snow, "M16 9H48Q58 9 58 19V35Q58 45 48 45H30L15 57V45Q6 44 6 35V19Q6 9 16 9Z")
                .Patch(Denim, Circle(20, 27, 4) + Circle(32, 27, 4) + Circle(44, 27, 4)),
            ["attack"] = WeaponIcons.Machete().Turned(-84).And(WeaponIcons.Machete()),
            // What any axe or pick does, rather than one of them: the bite in the log, the pick in the rock.
            ["chop"] = new Drawing()
                .Box(WoodDark, 4, 38, 46, 20, 5)
                .Disc(WoodLight, 48, 48, 11)
                .Groove("M48 42V54M42 48H54")
                .Line(Wood, 5, "M30 31 48 6")
                .Shape(Steel, "M17 27 33 24 37 41 21 43Z")
                .Patch(Shade, "M17 27 21 43 24 42 21 27Z"),
            ["mine"] = new Drawing()
                .Shape(StoneLight, "M6 58 14 36 28 28 44 32 58 46 60 58Z")
                .Patch(Shade, "M44 32 58 46 60 58H40Z")
                .Line(Wood, 5, "M34 36 52 6")
                .Shape(Steel, "M20 20Q34 8 52 12Q38 16 30 30Z"),
            ["craft"] = new Drawing()
                .Box(Steel, 28, 20, 8, 42, 4)
                .Shape(Steel, "M27 3V14H37V3A12.5 12.5 0 1 1 27 3Z")
                .Turned(-88)
                .Box(Wood, 28.5f, 10, 7, 52, 3)
                .Shape(Iron, "M18 6H40Q49 8 51 19L40 16V18H18Z")
                .Turned(44)
                .Scaled(0.95f),
        };

    /// <summary>The minimap's marks: each its own shape as well as its own colour.</summary>
    public static Dictionary<string, Drawing> Marks =>
        new()
        {
            ["minimapPlayer"] = new Drawing().Shape(Snow, "M32 5 55 57 32 45 9 57Z"),
            ["minimapEnemy"] = new Drawing().Shape(Alarm, "M32 6 58 32 32 58 6 32Z"),
            ["minimapAnimal"] = new Drawing().Shape(
                Skin,
                "M32 28Q52 42 48 54Q44 59 32 54Q20 59 16 54Q12 42 32 28Z"
                    + Circle(11, 30, 7)
                    + Circle(23, 15, 8)
                    + Circle(41, 15, 8)
                    + Circle(53, 30, 7)
            ),
            ["minimapResource"] = new Drawing().Disc(Theme.Enough, 32, 32, 11),
            ["minimapLoot"] = new Drawing()
                .Box(Theme.Energy, 8, 13, 48, 38, 7)
                .Patch(Coal, Box(8, 26, 48, 5) + Box(27, 31, 10, 7)),
            ["minimapGoal"] = new Drawing().Shape(Theme.Accent, Star(32, 34, 30, 14)),
            ["minimapCorpse"] = new Drawing()
                .Shape(Bone, "M8 29A24 23 0 0 1 56 29Q56 42 46 46V57H18V46Q8 42 8 29Z")
                .Patch(Coal, Circle(22, 31, 7) + Circle(42, 31, 7)),
        };

    /// <summary>The outlines in empty equipment slots, on the glyphs' grid of 24.</summary>
    public static Dictionary<string, string> Slots =>
        new()
        {
            ["slotHead"] = "M4 19V12A8 8 0 0 1 20 12V19L15 21V13H9V21Z",
            ["slotBody"] = "M8 4Q12 8 16 4L22 8 20 12 17 11V21H7V11L4 12 2 8Z",
            ["slotLegs"] = "M7 3H17L19 21H14L12 11 10 21H5ZM7 6.500H17",
            ["slotFeet"] = "M5 3H13V12Q21 13 21 20H5ZM5 7H13",
            ["slotWeapon"] = "M8 14 17 4 21 3 20 7 10 16M5 12 12 19M8 16 4 20",
            ["slotShield"] = "M12 3 20 6V12Q20 18 12 21Q4 18 4 12V6Z",
            ["slotPocket"] = "M4 4H20V16L12 21 4 16ZM4 9 12 12 20 9",
            ["slotBag"] = "M5 21V11Q5 6 12 6T19 11V21ZM9 6V3H15V6M9 21V14H15V21",
            ["slotModule"] = "M6 6H18V18H6ZM10 3V6M14 3V6M10 18V21M14 18V21M3 10H6M3 14H6M18 10H21M18 14H21",
        };

    /// <summary>
    /// Sole and heel are two parts of one path with a gap of 4 between them, from y 38 to 42. The
    /// heel is 12 wide and its arc has a radius of 6, so it closes in an exact half circle. The
    /// print is symmetrical about x 32, which lets the same figure serve for both feet: "walk"
    /// shifts one by (-12, 7) and the other by (12, -7), so the right one is 14 ahead, and then
    /// turns the pair by 12.
    /// </summary>
    private static Drawing Footprint() =>
        new Drawing()
            .Shape(Sand, "M32 12Q42 13 41 26L38 38H26L23 26Q22 13 32 12ZM26 42H38V47A6 6 0 0 1 26 47Z")
            .Groove("M27 20H37M27 26H37M28 32H36");
}
