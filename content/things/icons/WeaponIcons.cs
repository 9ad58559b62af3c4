/*
 * Builds the icons of tools and weapons from vector paths and hands them out in one table keyed by
 * string. Each entry chains calls on a new Drawing, and their order is the layering: the shield's
 * smaller Red outline follows the Bone one, which would otherwise cover it. Haft, Stock, Lashing
 * and Talon supply parts that several drawings share. Slanted or Levelled, where used, wraps the
 * finished drawing, so a path inside it is written for the unturned pose. No state is kept between
 * calls.
 */
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Sprites.Paths;
using static Veltrane.Content.Things.Motifs;

namespace Veltrane.Content.Things;

/// <summary>Tools and weapons. Those with a shaft are drawn upright, guns level, and then both are turned corner to corner.</summary>
internal static class WeaponIcons
{
    /// <summary>
    /// Builds a new dictionary and new drawings on each read, so a caller that looks up several
    /// icons should hold on to the result. Entries are set through the indexer, so a repeated key
    /// silently replaces the earlier drawing instead of throwing. Moved sits inside Slanted and
    /// therefore shifts along the upright axes: the axe's head spans x 19 to 55, centred on 37, and
    /// Moved(-4, 1) brings that middle to 33, near the line x = 32 on which the shaft is centred.
    /// </summary>
    public static Dictionary<string, Drawing> All =>
        new()
        {
            ["axe"] = Slanted(
                Haft(Straw)
                    .Shape(StoneLight, "M19 11 35 8 50 3 55 16 50 29 35 23 20 21Z")
                    .Patch(Shade, "M45 16 50 3 55 16 50 29Z")
                    .And(Lashing())
                    .Moved(-4, 1)
            ),
            ["ironAxe"] = Slanted(
                Haft(Leather)
                    .Shape(Red, "M22 9H37Q44 9 50 4Q57 18 50 31Q44 22 37 21H22Z")
                    .Patch(Snow, "M50 4Q57 18 50 31L45 26Q50 17 45 7Z")
                    .Shine("M25 12H37")
                    .Moved(-4, 1)
            ),
            ["pickaxe"] = Slanted(
                Haft(Straw)
                    .Shape(StoneLight, "M7 22 19 11 34 8 49 13 60 27 45 20 33 18 20 18Z")
                    .Patch(Shade, "M7 22 20 15 34 14 46 17 60 27 45 20 33 18 20 18Z")
                    .And(Lashing())
                    .Moved(-2, 1)
            ),
            ["ironPickaxe"] = Slanted(
                Haft(Leather)
                    .Shape(Steel, "M5 25Q13 8 32 8T59 25Q46 17 32 18T5 25Z")
                    .Box(Teal, 26, 6, 12, 15, 2)
                    .Shine("M14 17 22 13")
                    .Moved(0, 2)
            ),
            ["club"] = Slanted(
                new Drawing()
                    .Line(Steel, 2.2f, "M17 9 47 15M18 23 46 6M19 17 45 25")
                    .Shape(Wood, "M23 7Q32-3 41 7L36 40V63H28V40Z")
                    .Box(Iron, 25, 26, 14, 4)
                    .Box(Palette.Canvas, 27, 45, 10, 15, 2)
                    .Groove("M27 49 37 51M27 54 37 56M33 8V20")
                    .Shine("M27 8 28 20")
            ),
            ["spear"] = Slanted(
                new Drawing()
                    .Box(Wood, 29.5f, 16, 5, 53, 2)
                    .Shape(Red, "M33 22 45 31 40 33 41 39Z")
                    .Shape(Steel, "M32-6 40 11 32 22 24 11Z")
                    .Patch(Shade, "M32-6 40 11 32 22Z")
                    .Box(Straw, 28, 19, 8, 7, 2)
                    .Box(Leather, 28.5f, 42, 7, 12, 2)
            ),
            ["machete"] = Machete(),
            ["sledge"] = Slanted(
                Haft(Leather)
                    .Box(Steel, 13, 6, 38, 19, 4)
                    .Patch(Shade, Box(19, 6, 26, 19))
                    .Box(Amber, 27, 5, 10, 21)
                    .Moved(0, 3)
            ),
            ["buzzsaw"] = Slanted(
                new Drawing()
                    .Box(Blued, 29, 28, 6, 37, 2)
                    .Shape(Steel, Star(33, 17, 19, 14.5f, 14))
                    .Shape(Red, "M33 17 36 35Q15 36 13 15Z")
                    .Disc(Gunmetal, 33, 17, 4)
                    .Box(Amber, 23, 37, 18, 16, 3)
                    .Groove("M27 42H37M27 46H37")
            ),
            ["shield"] = new Drawing()
                .Shape(Bone, "M21 5H43L59 21V43L43 59H21L5 43V21Z")
                .Shape(Red, "M23 9H41L55 23V41L41 55H23L9 41V23Z")
                .Box(Snow, 15, 27, 34, 10)
                .Disc(Steel, 32, 16, 2.5f)
                .Disc(Steel, 32, 48, 2.5f)
                .Groove("M43 14 39 22M19 42 24 47")
                .Turned(-10)
                .Scaled(0.96f),
            ["gun1"] = new Drawing()
                .Line(Blued, 2, "M24 40H32Q36 38 36 30")
                .Shape(Leather, "M13 28H27L22 53H8Z")
                .Box(Blued, 12, 26, 38, 6)
                .Box(Blued, 52, 19, 7, 6)
                .Box(Amber, 48, 13, 4, 5)
                .Box(Steel, 9, 16, 45, 12, 2)
                .Groove("M14 19V25M18 19V25M15 37H21M14 43H20")
                .Shine("M26 19H49")
                .Turned(-12),
            ["gun2"] = Levelled(
                Stock(Wood)
                    .Box(Steel, 28, 23, 38, 5)
                    .Box(Iron, 28, 28, 38, 5)
                    .Box(Wood, 35, 32, 19, 6, 3)
                    .Box(Brass, 19, 23, 13, 13, 2)
                    .Line(Red, 2.5f, "M4 32V38M8 31V37")
            ),
            ["gun3"] = Levelled(
                Stock(Clay)
                    .Box(Steel, 22, 26, 45, 4)
                    .Box(Blued, 61, 25, 7, 6)
                    .Shape(Clay, "M18 29H51V34L18 37Z")
                    .Line(Brass, 2.5f, "M26 21V26M35 21V26")
                    .Shape(Blued, "M17 16 23 17H37L44 14V24L37 22H23L17 23Z")
                    .Line(Signal, 2, "M44 16V22")
            ),
            ["gun4"] = Levelled(
                new Drawing()
                    .Box(Steel, 52, 25, 14, 4)
                    .Shape(Amber, "M31 32H39Q39 42 44 47L36 50Q31 43 31 32Z")
                    .Shape(Blued, "M20 32H27L24 46H16Z")
                    .Shape(Teal, "M0 24H18V31H12L5 39H0Z")
                    .Line(Steel, 2.5f, "M20 19V23M52 19V23")
                    .Box(Iron, 16, 22, 26, 12, 2)
                    .Box(Teal, 40, 22, 16, 11, 3)
                    .Groove("M44 25V30M48 25V30M52 25V30")
                    .Shine("M20 25H36")
            ),
            ["fist"] = Fist(Skin),
            ["claw"] = Talon().Moved(-14, -3).And(Talon()).And(Talon().Moved(14, 3)),
            ["mechGun"] = new Drawing()
                .Box(Steel, 28, 22, 31, 5)
                .Box(Steel, 28, 29.5f, 33, 5)
                .Box(Steel, 28, 37, 31, 5)
                .Box(Blued, 48, 20, 5, 24)
                .Box(Brass, 11, 42, 15, 11)
                .Groove("M16 45V53M21 45V53")
                .Box(Amber, 5, 17, 29, 28, 6)
                .Disc(Gunmetal, 19, 31, 7)
                .Disc(Signal, 19, 31, 3)
                .Turned(-20),
        };

    /// <summary>
    /// Comes back already slanted, so it goes into the table as it is; a second Slanted would turn
    /// it 84 degrees in all and shrink it to about 0.92. The blade ends at y = 46 and the grip
    /// starts at 47, and the Brass box, drawn last of the three from y 44 to 49, hides the gap
    /// between them.
    /// </summary>
    public static Drawing Machete() =>
        Slanted(
            new Drawing()
                .Shape(Steel, "M27 46V-3Q41 3 42 14L36 46Z")
                .Patch(Shade, "M27 46V-3L33 3 34 14 31 46Z")
                .Box(Olive, 27, 47, 9, 18, 3)
                .Box(Brass, 23, 44, 17, 5, 2)
                .Groove("M27 54H36M27 59H36")
        );

    /// <summary>
    /// Turns a finished upright drawing and shrinks it a little, which is why upright paths may run
    /// past the usual range. The spear reaches from y = -6 to 69, 75 units; scaled that is 72, and
    /// at 42 degrees it takes up only about 54 in height and 48 in width.
    /// </summary>
    private static Drawing Slanted(Drawing upright) => upright.Turned(42).Scaled(0.96f);

    /// <summary>
    /// Turns the opposite way to Slanted, for guns drawn lying along x. It serves gun2, gun3 and
    /// gun4; gun1 and mechGun apply smaller turns of their own, -12 and -20, and must not be passed
    /// through here as well.
    /// </summary>
    private static Drawing Levelled(Drawing gun) => gun.Turned(-35).Scaled(0.94f);

    /// <summary>
    /// The shaft is 7 wide from x = 28.5, so its middle is x = 32, and heads are drawn to fit that
    /// line. The wrap is 9 wide from 27.5 and so stands out by 1 on either side. Callers add the
    /// head afterwards, so that it lies over the shaft's upper end.
    /// </summary>
    private static Drawing Haft(Color wrap) =>
        new Drawing()
            .Box(Wood, 28.5f, 3, 7, 60, 3)
            .Groove("M31 28V40")
            .Box(wrap, 27.5f, 46, 9, 13, 2)
            .Groove("M28 50 36 52M28 54 36 56");

    /// <summary>
    /// Two strokes that cross at (32, 15.5), on the middle of the shaft from Haft. It has to be
    /// added after the head, to lie across it, and before Moved, to shift along with it.
    /// </summary>
    private static Drawing Lashing() => new Drawing().Line(Leather, 2.6f, "M27 9 37 22M37 9 27 22");

    /// <summary>
    /// The curve comes first so that what a gun adds later can cover its ends at y = 36: the Brass
    /// box of gun2 reaches down to just that height, and the lower Clay shape of gun3 passes over
    /// both ends. The coloured shape starts at x = -2 and relies on Levelled to bring it in.
    /// </summary>
    private static Drawing Stock(Color color) =>
        new Drawing().Line(Blued, 1.8f, "M20 36Q24 44 29 36").Shape(color, "M-2 29 14 29 21 26V36L14 37-2 44Z");

    /// <summary>
    /// One curved sliver, from a blunt top to a point at (22, 55). The claw icon calls this three
    /// times and sets the copies 14 apart in x and 3 in y, so that they step down from left to
    /// right.
    /// </summary>
    private static Drawing Talon() => new Drawing().Shape(Bone, "M34 9Q47 30 22 55Q33 32 27 13Z");
}
