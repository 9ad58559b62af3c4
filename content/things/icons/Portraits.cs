/*
 * Draws the heads and shoulders of the speakers from shared parts: a bust in a coat colour, a face
 * with tinted brows, and a lit disc behind. Each portrait layers its own hair, clothes and extras
 * between and over these parts, and a closing pass sets the disc behind every one. The face covers
 * the top of the neck, so it has to follow the bust, and hair that falls over the forehead has to
 * follow the face.
 */
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Sprites.Paths;
using static Veltrane.Content.Things.Motifs;

namespace Veltrane.Content.Things;

/// <summary>The people who speak in dialogs, head and shoulders.</summary>
internal static class Portraits
{
    /// <summary>
    /// The type is spelled out because the dictionary is not the final value: the last step makes a
    /// second one with the same keys, each portrait added to a fresh disc so that the disc lies at
    /// the back. A new portrait gets its disc there and must not draw one itself. Ilka's hair is
    /// drawn twice, once before the bust to hang behind it and once after the face as a fringe. The
    /// brow tilt moves the inner ends down by its full value and the outer ends up by half:
    /// Kessler's 1.4 gives 24.4 inside and 22.3 outside, Bram's -1 gives 22 and 23.5.
    /// </summary>
    public static Dictionary<string, Drawing> All =>
        new Dictionary<string, Drawing>
        {
            ["portraitIlka"] = new Drawing()
                .Shape(Rust, "M17 26Q15 6 32 6T47 26L49 44H15Z")
                .And(Bust(Heather, Skin))
                .Shape(Bone, "M23 43Q32 49 41 43L42 49Q32 55 22 49Z")
                .Groove("M27 47V51M32 48V52M37 47V51")
                .And(Face(Skin, Rust, browTilt: -0.6f))
                .Shape(Rust, "M19 26Q17 8 32 8T45 26Q40 21 37 14Q30 21 21 22Z")
                .Line(Clay, 1.1f, "M28.5 36Q32 38.5 35.5 36")
                .Patch(Clay, Circle(24, 31, 0.4f) + Circle(26, 32, 0.4f) + Circle(38, 32, 0.4f) + Circle(40, 31, 0.4f))
                .Line(Gunmetal, 2, "M17 24Q16 6.5 32 6.500T47 24")
                .Line(Gunmetal, 1, "M46 31Q45 38 39 38")
                .Box(Amber, 14, 22, 6, 11, 3)
                .Box(Amber, 44, 22, 6, 11, 3)
                .Oval(Gunmetal, 38.5f, 38, 2, 1.4f),
            ["portraitBram"] = Bust(Red, Skin)
                .Shape(Denim, "M17 48 22 46 24 55H40L42 46 47 48 45 62H19Z")
                .Disc(Brass, 22, 57, 1.5f)
                .Disc(Brass, 42, 57, 1.5f)
                .And(Face(Skin, Snow, browTilt: -1))
                .Shape(Bone, "M19.5 27Q22 34 26 33H38Q42 34 44.5 27Q47 46 32 52Q17 46 19.5 27Z")
                .Line(Bark, 1, "M29 39Q32 40.5 35 39")
                .Shape(Snow, "M32 32Q25 31 23 38Q29 38 32 35Q35 38 41 38Q39 31 32 32Z")
                .Oval(Skin.Shaded(0.95f), 32, 30.5f, 3, 2.5f)
                .Groove("M27 43 28 47M37 43 36 47")
                .Shape(Olive, "M18 19Q17 6 32 6T46 19Z")
                .Shape(Olive.Shaded(0.8f), "M16 20Q32 12 48 20Q32 18 16 20Z"),
            ["portraitKessler"] = Bust(Gunmetal, Skin)
                .Shape(Snow, "M24 44 32 58 40 44 50 37 48 45 55 44 49 52 36 62H28L15 52 9 44 16 45 14 37Z")
                .And(Face(Skin.Shaded(0.95f), Coal, browTilt: 1.4f))
                .Shape(Coal, "M19 26Q15 10 26 7L44 4 42 8Q48 13 45 26L41 17 32 19 23 17Z")
                .Patch(Snow, "M28 18 31 7 37 6 32 19Z")
                .Line(Coal, 0.9f, "M21 19 44 30")
                .Oval(Coal, 37.5f, 26.5f, 3.6f, 3.2f)
                .Line(Bark, 1.1f, "M28 36.500Q33 37 37 34.5")
                .Shape(Coal, "M29 39H35L32 45Z")
                .Line(Clay, 0.7f, "M23 30 26 35M23 33 25.5 31.5"),
            ["portraitSalvager"] = Bust(Teal, Skin)
                .Line(Leather, 3.5f, "M18 49 17 60M46 49 47 60")
                .And(Face(Skin, Bark, browTilt: 0.3f))
                .Shape(Bark, "M19 25Q15 12 23 9L27 4 32 7 40 5 41 9Q49 12 45 25L41 19H23Z")
                .Line(Bark, 1, "M29 36Q32 37.2 35 36")
                .Shape(Amber, "M21 40Q32 47 43 40L46 46Q40 54 32 57Q24 54 18 46Z")
                .Groove("M24 47Q32 52 40 47")
                .Line(Leather, 2.5f, "M19 17Q32 12 45 17")
                .And(Goggles().Moved(0, 2)),
        }.ToDictionary(portrait => portrait.Key, portrait => Lit().And(portrait.Value));

    /// <summary>
    /// A pale disc behind the head, as if a lamp were on the one who speaks. A talk shades whoever listens, and on the
    /// bust alone that reads as a darker skin; the disc going grey reads as the light going off them.
    /// </summary>
    private static Drawing Lit() => new Drawing().Disc(Bone, 32, 33, 29);

    /// <summary>
    /// The neck is laid over the coat's collar in a darker skin tone, so that it reads as lying in
    /// the shadow of the chin. It begins at y 37, while the head drawn by the face part reaches
    /// down to 43, so a face added afterwards hides the neck's upper edge. Clothes that cross the
    /// neck therefore go after this call.
    /// </summary>
    private static Drawing Bust(Color coat, Color skin) =>
        new Drawing()
            .Shape(coat, "M7 62Q7 49 20 46L26 43H38L44 46Q57 49 57 62Z")
            .Shape(skin.Shaded(0.85f), "M27 37H37V45Q32 50 27 45Z");

    /// <summary>A head with eyes and a nose; brows that tilt down towards the nose make it stern.</summary>
    private static Drawing Face(Color skin, Color brows, float browTilt) =>
        new Drawing()
            .Oval(skin, 32, 28, 14.5f, 3.5f)
            .Shape(skin, "M20 22Q20 10 32 10T44 22V29Q43 40 32 43Q21 40 20 29Z")
            .Patch(Snow, Oval(26.5f, 26.5f, 2.6f, 1.7f) + Oval(37.5f, 26.5f, 2.6f, 1.7f))
            .Patch(Coal, Circle(26.9f, 26.5f, 1.4f) + Circle(37.1f, 26.5f, 1.4f))
            .Line(
                brows,
                1.3f,
                $"M23.5 {23 - browTilt / 2} 29.5 {23 + browTilt}M40.5 {23 - browTilt / 2} 34.5 {23 + browTilt}"
            )
            .Patch(Shade, "M32 27 34.5 32.500H30.500Z");

    /// <summary>
    /// The rims are 10 apart with a radius of 4.3, which leaves 1.4 between them, and each lens of
    /// 2.8 shows 1.5 of its rim. They are drawn at y 12.5; the portrait that wears them moves them
    /// down by 2 to 14.5, the height of its head strap at the middle of the curve.
    /// </summary>
    private static Drawing Goggles() =>
        new Drawing()
            .Disc(Brass, 27, 12.5f, 4.3f)
            .Disc(Brass, 37, 12.5f, 4.3f)
            .Disc(Glass, 27, 12.5f, 2.8f)
            .Disc(Glass, 37, 12.5f, 2.8f);
}
