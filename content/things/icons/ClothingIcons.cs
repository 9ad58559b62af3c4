/*
 * Draws the icons of armour and packs as stacks of coloured vector shapes, laid out around x = 32.
 * Icons reads the dictionary once, adds its suffix to each key and paints the drawings later. The
 * keys are the same ids that ItemModels lists as worn, so an item's picture and model share an id.
 * Within a chain, later calls lie over earlier ones, so straps and sleeves that pass behind
 * something come first.
 */
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Sprites.Paths;
using static Veltrane.Content.Things.Motifs;

namespace Veltrane.Content.Things;

/// <summary>What is worn: a sewn set, a plated set and the packs.</summary>
internal static class ClothingIcons
{
    /// <summary>
    /// Shared by both pairs of trousers and symmetrical about x = 32, as 17 pairs with 47 and 12
    /// with 52. The belts (x 16 to 48, y 7 to 14) and the plates of legs_2 are fitted to this
    /// outline, so a change here means moving them too.
    /// </summary>
    private const string Trousers = "M17 8H47L52 57H37L32 27 27 57H12Z";
    /// <summary>
    /// Both arms are one shape, joined across the chest down to y = 27. It must be drawn before the
    /// torso, which covers that join in both jackets.
    /// </summary>
    private const string Sleeves = "M22 9H42L54 16 60 44 50 46 45 27H19L14 46 4 44 10 16Z";

    /// <summary>
    /// Builds a new dictionary and new drawings on each read, so keep the result when reading more
    /// than once.
    /// </summary>
    public static Dictionary<string, Drawing> All =>
        new()
        {
            ["head_1"] = new Drawing()
                .Shape(Rust.Shaded(0.85f), "M16 40H48L57 53Q32 63 7 53Z")
                .Shape(Rust, "M32 5Q53 13 53 34Q50 48 32 52Q14 48 11 34Q11 13 32 5Z")
                .Shape(Coal, "M32 17Q45 22 45 34Q42 44 32 47Q22 44 19 34Q19 22 32 17Z")
                .Line(Palette.Canvas, 1.8f, "M28 50 27 57M36 50 37 57")
                .Shine("M17 24Q20 15 28 11"),
            ["body_1"] = new Drawing()
                .Shape(Rust.Shaded(0.88f), Sleeves)
                .Box(Rust, 17, 10, 30, 45, 4)
                .Groove("M17 24 47 44M17 36 42 53M47 24 17 44M47 36 22 53")
                .Line(Straw, 2, "M32 18V54")
                .Shape(Palette.Canvas, "M22 7H42L45 14 35 21 32 15 29 21 19 14Z"),
            ["legs_1"] = new Drawing()
                .Shape(Sand, Trousers)
                .Box(Leather, 16, 7, 32, 7)
                .Box(Brass, 29, 7, 6, 7)
                .Box(Moss, 38, 33, 9, 10)
                .Groove("M32 15V26M17 23Q23 22 23 15M47 23Q41 22 41 15M13 52H27M37 52H51"),
            ["feet_1"] = Pair(() => Boot(Leather).Line(Palette.Canvas, 3.4f, "M17 16 34 19M17 25 34 22M17 29 34 32")),
            ["head_2"] = new Drawing()
                .Shape(Iron, "M12 24Q12 6 32 6T52 24V44L41 58H23L12 44Z")
                .Patch(Shade, "M32 6Q52 6 52 24V44L41 58H32Z")
                .Box(Amber, 16, 21, 32, 16, 3)
                .Box(Coal, 19, 24, 26, 10, 2)
                .Line(Signal, 2, "M23 29H35")
                .Box(Steel, 6, 22, 7, 13, 3)
                .Box(Steel, 51, 22, 7, 13, 3)
                .Groove("M27 44V51M32 44V52M37 44V51")
                .Shine("M18 17Q21 11 28 10"),
            ["body_2"] = new Drawing()
                .Shape(Denim, Sleeves)
                .Shape(Denim, "M18 10H46L49 59H35L32 50 29 59H15Z")
                .Shape(Steel, "M20 16 32 20 44 16V33L32 39 20 33Z")
                .Patch(Shade, "M32 20 44 16V33L32 39Z")
                .Shape(Amber, "M6 24Q6 9 21 9L19 21ZM58 24Q58 9 43 9L45 21Z")
                .Box(Leather, 17, 41, 30, 6)
                .Box(Brass, 29, 41, 6, 6),
            ["legs_2"] = new Drawing()
                .Shape(Denim, Trousers)
                .Box(Blued, 16, 7, 32, 7)
                .Box(Steel, 29, 7, 6, 7)
                .Shape(Steel, "M16 18H27L26 31H15ZM48 18H37L38 31H49ZM14 44H26L25 54H13ZM50 44H38L39 54H51Z")
                .Disc(Amber, 21, 37, 6)
                .Disc(Amber, 43, 37, 6),
            ["feet_2"] = Pair(() =>
                Boot(Blued).Shape(Steel, "M39 35Q52 37 52 47H37ZM26 13H36V31H26Z").Box(Amber, 15, 21, 14, 4)
            ),
            ["backpack1"] = new Drawing()
                .Line(Leather, 4, "M24 20Q2 28 12 50M40 20Q62 28 52 50")
                .Shape(Sand, "M26 19 20 6 32 9 44 6 38 19Q54 30 52 47Q50 58 32 58T12 47Q10 30 26 19Z")
                .Line(Leather, 3.5f, "M24 19H40M36 20 41 29")
                .Box(Moss, 20, 38, 13, 12)
                .Groove("M28 24 24 32M22 36V40M30 36V40M31 45H35"),
            ["backpack2"] = new Drawing()
                .Line(Steel, 3, "M15 58V8H49V58")
                .Box(Olive, 6, 33, 52, 18, 4)
                .Box(Teal, 15, 18, 34, 38, 6)
                .Shape(Teal.Shaded(1.2f), "M15 20H49V33Q32 41 15 33Z")
                .Box(Red, 9, 9, 46, 12, 6)
                .Line(Leather, 3, "M23 10V44M41 10V44")
                .Box(Brass, 20, 37, 6, 5)
                .Box(Brass, 38, 37, 6, 5),
        };

    /// <summary>
    /// The sole starts at y = 46, one unit above the upper's lower edge at 47, so no gap shows
    /// between them. The notch from x 25 to 29 sets off the heel. Details that a caller chains on,
    /// such as laces or plates, come after the sole and lie over it.
    /// </summary>
    private static Drawing Boot(Color color) =>
        new Drawing().Shape(color, "M16 10H35V32Q52 35 52 47H15Z").Shape(WoodDark, "M14 46H53V52H29V50H25V52H14Z");

    /// <summary>
    /// Takes a factory and runs it twice, so each foot is a drawing of its own. The second is added
    /// last and lies in front: the sole's corner at (53, 52) lands at (58, 48) on the far boot and
    /// at (45, 58) on the near one.
    /// </summary>
    private static Drawing Pair(Func<Drawing> boot) => boot().Moved(5, -4).And(boot().Moved(-8, 6));
}
