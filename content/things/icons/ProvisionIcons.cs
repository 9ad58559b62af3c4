/*
 * Builds the icons of food, drink and medical supplies as drawings layered from back to front,
 * looked up by string key. Most are drawn straight in the table, while the bottle and the steam
 * are helpers because two icons share each of them. A helper leaves its figure upright and
 * unfinished where the caller still has to add something, so the final turn belongs to the table
 * entry.
 */
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Sprites.Paths;
using static Veltrane.Content.Things.Motifs;

namespace Veltrane.Content.Things;

/// <summary>Food, drink and medicine.</summary>
internal static class ProvisionIcons
{
    /// <summary>
    /// Pieces that pass behind others come first: the spoon of "stew" before its bowl, the handle
    /// of "tea" before its cup, and the handle of "medkit" before its case, so their inner ends are
    /// hidden. Rims are made by stacking ovals: in "stew" one of 26 by 9 lies under one of 22 by
    /// 6.5, which leaves a ring of wood around the broth. The two bottles tilt by 18 and -18, and
    /// the empty one has a flatter cap, 4 units high against 7, so they can be told apart by
    /// outline as well as by colour.
    /// </summary>
    public static Dictionary<string, Drawing> All =>
        new()
        {
            // Bilberries: a sprig of small dusky-blue berries, each with its crown, not the long stalks of cherries.
            ["berries"] = new Drawing()
                .Line(Bark, 2.5f, "M32 30Q30 18 36 8")
                .Shape(Leaf, "M33 20Q18 2 6 14Q16 28 33 20Z")
                .Shape(PineLight, "M35 17Q44 2 58 8Q52 24 35 17Z")
                .Groove("M31 19 14 13M37 15 52 9")
                .Disc(Bilberry, 21, 36, 10)
                .Disc(Bilberry, 43, 35, 10)
                .Disc(Bilberry, 32, 48, 11)
                .Disc(Bilberry, 15, 53, 8)
                .Disc(Bilberry, 49, 53, 8)
                .Disc(Coal, 21, 36, 2)
                .Disc(Coal, 43, 35, 2)
                .Disc(Coal, 32, 48, 2.5f)
                .Shine("M15 33Q16 30 19 29M37 32Q38 29 41 28M25 46Q26 42 30 41"),
            ["herb"] = new Drawing()
                .Line(Leaf, 3, "M32 58V18")
                .Shape(PineLight, "M32 50Q12 52 8 33Q28 32 32 50ZM32 50Q52 52 56 33Q36 32 32 50Z")
                .Shape(Grass, "M32 35Q16 35 14 19Q30 20 32 35ZM32 35Q48 35 50 19Q34 20 32 35Z")
                .Groove("M29 48 15 38M35 48 49 38")
                .Shape(Snow, Cog(32, 13, 9, 5, 5))
                .Disc(Flame, 32, 13, 3)
                .Turned(15),
            ["rawMeat"] = new Drawing()
                .Shape(Bone, "M6 32Q6 12 30 12Q57 11 58 30Q58 46 42 46Q33 46 27 52Q8 57 6 32Z")
                .Shape(Berry, "M11 32Q11 17 30 17Q52 16 53 30Q53 41 41 41Q31 41 25 47Q12 50 11 32Z")
                .Line(Skin, 1.6f, "M37 29 27 31 18 40M27 31 23 22")
                .Disc(Bone, 42, 28, 5),
            ["roastMeat"] = Drumstick(),
            ["turnip"] = new Drawing()
                .Shape(Leaf, "M32 25Q14 20 17 6Q28 8 32 25Q36 8 47 6Q50 20 32 25Z")
                .Shape(Grass, "M32 25Q22 12 32 3Q42 12 32 25Z")
                .Shape(Bone, "M32 22C54 22 56 46 37 54L32 61 27 54C8 46 10 22 32 22Z")
                .Patch(Heather, "M32 22Q49 23 50 38Q32 43 14 38Q15 23 32 22Z")
                .Shine("M20 32Q22 27 27 26")
                .Turned(20),
            ["stew"] = new Drawing()
                .Line(WoodLight, 4, "M40 30 53 11")
                .Shape(Wood, "M6 31H58Q57 49 43 53V57H21V53Q7 49 6 31Z")
                .Oval(WoodLight, 32, 31, 26, 9)
                .Oval(Ember, 32, 31, 22, 6.5f)
                .Box(Leather, 18, 26, 9, 7, 2)
                .Disc(Bone, 35, 32, 3.5f)
                .Disc(Leaf, 44, 30, 2.5f)
                .And(Steam()),
            ["cannedFood"] = new Drawing()
                .Shape(Steel, "M12 16H52V49Q32 64 12 49Z")
                .Patch(Red, "M12 23Q32 35 52 23V45Q32 58 12 45Z")
                .Oval(Flame, 32, 40, 11, 6)
                .Patch(Clay, Oval(28, 40, 3, 2) + Oval(36, 40, 3, 2))
                .Oval(Steel, 32, 16, 20, 8)
                .Groove(Oval(32, 16, 15, 5) + Oval(36, 16, 4, 2))
                .Shine("M16 29V44"),
            ["bottle_of_water"] = Bottle()
                .Patch(Zenith, "M21 29Q27 25 32 29T43 29V53Q43 56 40 56H24Q21 56 21 53Z")
                .Box(Denim, 26, 4, 12, 7, 2)
                .Shine("M25 33V50")
                .Turned(18),
            ["emptyBottle"] = Bottle()
                .Patch(Shade, Box(22, 27, 20, 28, 3))
                .Box(Glass, 26, 7, 12, 4, 2)
                .Shine("M25 30V50")
                .Turned(-18),
            ["tea"] = new Drawing()
                .Line(Bone, 5, "M44 31Q57 30 56 39T43 48")
                .Shape(Bone, "M11 26H46V49Q46 57 38 57H19Q11 57 11 49Z")
                .Oval(Denim, 28.5f, 26, 17.5f, 6)
                .Oval(Copper, 28.5f, 26.5f, 14, 3.8f)
                .Shape(Leaf, "M21 50Q20 37 36 38Q37 51 21 50Z")
                .And(Steam().Moved(0, -2)),
            ["bandage"] = new Drawing()
                .Shape(Bone, "M30 36H52L58 41 54 46 58 52H26Z")
                .Shape(Snow, "M8 18H40V46Q24 58 8 46Z")
                .Oval(Snow, 24, 18, 16, 8)
                .Groove(Oval(24, 18, 10, 4.5f))
                .Oval(Stone, 24, 18, 4, 2)
                .Patch(Leaf, "M21 31H27V36H32V42H27V47H21V42H16V36H21Z"),
            ["medkit"] = new Drawing()
                .Line(Steel, 3.5f, "M23 19V11H41V19")
                .Box(Snow, 6, 17, 52, 38, 6)
                .Patch(Shade, "M6 48H58Q58 55 52 55H12Q6 55 6 48Z")
                .Shape(Leaf, "M28 22H36V30H44V38H36V46H28V38H20V30H28Z"),
        };

    /// <summary>
    /// The meat is drawn after the bone and hides its upper part down to y 43, so only the end with
    /// the two knobs sticks out. Everything is laid out upright about x 32 and tilted by 40 in the
    /// last step; a piece added after that turn would stay upright.
    /// </summary>
    private static Drawing Drumstick() =>
        new Drawing()
            .Box(Bone, 29, 36, 6, 18)
            .Disc(Bone, 28, 56, 4.5f)
            .Disc(Bone, 36, 56, 4.5f)
            .Shape(Clay, "M32 3C54 4 52 30 37 43H27C12 30 10 4 32 3Z")
            .Groove("M28 16 41 20M26 23 39 27M27 30 36 33")
            .Shine("M21 18Q22 10 29 8")
            .Turned(40);

    /// <summary>
    /// Only the glass, without cap, contents or tilt, so that callers can add those in upright
    /// coordinates and turn the whole at the end. The walls stand at x 19 and 45, and the water in
    /// the full bottle spans 21 to 43, which leaves 2 units of glass on either side. Moving a wall
    /// means changing the contents too.
    /// </summary>
    private static Drawing Bottle() =>
        new Drawing().Shape(Glass, "M27 9H37V17Q45 21 45 28V53Q45 58 40 58H24Q19 58 19 53V28Q19 21 27 17Z");

    /// <summary>
    /// Two equal wisps 10 units apart, partly see-through. The T command mirrors the last control
    /// point, so each wisp bends one way and then the other: control 19, 14 about 23, 11 gives 27,
    /// 8. They end at y 18, which is 4 above the rim of the stew at 22; the tea's rim is at 20, and
    /// its entry lifts the steam by 2 to keep the same distance.
    /// </summary>
    private static Drawing Steam() =>
        new Drawing().Line(Snow.WithAlpha(0.7f), 2.2f, "M23 18Q19 14 23 11T23 5M33 18Q29 14 33 11T33 5");
}
