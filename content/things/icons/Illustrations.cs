/*
 * Composes landscape pictures as strings of SVG elements, which Icons passes on with their size to
 * be rendered. Valley lays down sky and hills, and the other scene methods are concatenated after
 * it, so the order of the sum is the order of depth. Scenery is drawn around its own origin at
 * ground level and set on the page by Placed, while Fill and Stroke write the elements themselves.
 * Coordinates follow SVG, with y growing downwards.
 */
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Sprites.Paths;

namespace Veltrane.Content.Things;

/// <summary>The lore book's pictures and the shop's banner: one view of the valley in cut paper, at different hours.</summary>
internal static class Illustrations
{
    /// <summary>
    /// The paths spell out 384 and 256 themselves, so changing this alone resizes the canvas and
    /// the sky but not the land.
    /// </summary>
    private static readonly Vector2 Page = new(384, 256);
    private static readonly Color Ink = Color.Rgb(0x121A24);
    private static readonly Color Midnight = Color.Rgb(0x16213E);

    /// <summary>
    /// Passing null to Towers leaves out lamps and waves, and to Cottages darkens the windows. Some
    /// positions depend on others: the small flame at (151, 203) on lorePage2 is the centre of the
    /// second cottage's window, and the orb at (192, 42) on pages 5 and 6 sits at the middle
    /// tower's mast tip.
    /// </summary>
    public static Dictionary<string, (Vector2 Size, string Svg)> All =>
        new()
        {
            ["lorePage1"] = (
                Page,
                Valley(Zenith, Sunlight, Pine, Orb(70, 70, 16, Snow))
                    + Towers(Signal)
                    + Cottages(Flame)
                    + Forest(PineDark)
            ),
            ["lorePage2"] = (
                Page,
                Valley(Ink, Denim, Midnight, Stars() + Orb(70, 52, 14, Bone))
                    + Fill(Snow, "M236 0 214 34H228L200 66 244 26H230L250 0Z")
                    + Towers(null)
                    + Cottages(null)
                    + Orb(151, 203, 2, Flame)
                    + Forest(Ink)
            ),
            ["lorePage3"] = (
                Page,
                Valley(Midnight, Berry, Gunmetal, Orb(110, 112, 30, Ember))
                    + Towers(null)
                    + Forest(Ink)
                    + Machine(190, 246, 2.3f)
                    + Machine(88, 240, 1)
                    + Machine(290, 238, 1.2f)
            ),
            ["lorePage4"] = (Page, Valley(Midnight, Clay, Gunmetal, Stars()) + Towers(null) + Forest(Ink) + Camp()),
            ["lorePage5"] = (
                Page,
                Valley(Midnight, Denim, Gunmetal, Stars())
                    + Towers(null)
                    + Orb(192, 42, 9, Bone)
                    + Forest(Ink)
                    + Person(196, 250, 1.5f, Amber)
            ),
            ["lorePage6"] = (
                Page,
                Valley(Midnight, Amber, PineDark, Stars() + Beams())
                    + Towers(Signal)
                    + Orb(192, 42, 9, Snow)
                    + Cottages(Flame)
                    + Forest(Ink)
                    + Person(196, 250, 1.5f, Amber)
            ),
            ["shopBannerArt"] = (new(768, 192), Banner()),
        };

    /// <summary>
    /// Two valleys stand side by side, the left one mirrored so that the hills meet at the same
    /// page edge. It maps x to 385 - x, which overlaps the right half by one unit and hides the
    /// seam. Moving them up 40 shows page rows 40 to 232 in the banner's 192. Both define a
    /// gradient with the id "sky", which works because their colours are equal.
    /// </summary>
    private static string Banner() =>
        Placed(384, -40, 1, Valley(Teal, Sunlight, Pine, Orb(90, 100, 20, Snow)) + Towers(Signal))
        + $"""<g transform="translate(385 -40) scale(-1 1)">{Valley(Teal, Sunlight, Pine, "")}</g>"""
        + Placed(0, -56, 1, Forest(PineDark))
        + Placed(384, -56, 1, Forest(PineDark))
        + Placed(
            620,
            68,
            1.9f,
            KeepsakeIcons.All["lootboxRare"].And(KeepsakeIcons.All["scripPouch"].Scaled(0.7f).Moved(-36, 8)).ToSvg()
        );

    /// <summary>
    /// Distance is shown by haze: the far ridge is blended 0.55 towards the horizon colour, the
    /// middle one 0.28 and the near land not at all. What is passed as inTheSky goes between sky
    /// and ridges, so a low sun sinks behind the hills. The snow caps repeat points of the far
    /// ridge and must move with it.
    /// </summary>
    private static string Valley(Color zenith, Color horizon, Color land, string inTheSky) =>
        $"""
            <linearGradient id="sky" x2="0" y2="0.62"><stop stop-color="{Drawing.Hex(
                zenith
            )}"/><stop offset="1" stop-color="{Drawing.Hex(horizon)}"/></linearGradient>
            <rect width="{Page.X}" height="{Page.Y}" fill="url(#sky)"/>{inTheSky}
            """
        + Fill(
            Color.Lerp(land, horizon, 0.55f),
            "M0 128 38 104 84 142 128 122 180 88H204L250 128 300 100 342 126 384 108V256H0Z"
        )
        + Fill(
            Color.Lerp(horizon, Snow, 0.45f),
            "M180 88H204L226 107 208 103 196 114 182 103 154 105ZM38 104 56 119 40 115 20 117ZM300 100 320 112 302 111 282 110Z"
        )
        + Fill(Color.Lerp(land, horizon, 0.28f), "M0 160 62 146 140 176 210 164 262 172 326 150 384 164V256H0Z")
        + Fill(land, "M0 196Q90 182 180 204T384 190V256H0Z")
        + Fill(horizon.WithAlpha(0.45f), "M208 208Q250 216 214 230T232 256H170Q160 236 204 225T208 208Z");

    /// <summary>
    /// The feet stand 2 or 3 units below the crest they rest on, such as y = 90 on the summit at
    /// 88, so no sky shows beneath them.
    /// </summary>
    private static string Towers(Color? light) =>
        Tower(192, 90, 0.8f, light) + Tower(62, 149, 0.75f, light) + Tower(326, 153, 1.1f, light);

    /// <summary>
    /// The mast tip is 62 units above the base, so the middle tower's, at scale 0.8, comes to 90 -
    /// 49.6 = 40.4.
    /// </summary>
    private static string Tower(float x, float y, float scale, Color? light) =>
        Placed(
            x,
            y,
            scale,
            Stroke(Ink, 1.8f, "M-11 0-3-52H3L11 0M-11 0 9-14H-9L7-28H-7L5-41H-5M0-52V-62")
                + Fill(Ink, Box(-6, -56, 12, 6))
                + (
                    light is { } color
                        ? Orb(0, -62, 3.5f, color)
                            + Stroke(
                                color,
                                1.4f,
                                "M-13-70Q-18-62-13-54M13-70Q18-62 13-54M-21-75Q-29-62-21-49M21-75Q29-62 21-49"
                            )
                        : ""
                )
        );

    /// <summary>
    /// Integer division puts a gap of 76 after the second cottage: x runs 122, 151, 256, 285,
    /// leaving the middle free for the pale path and the figure.
    /// </summary>
    private static string Cottages(Color? windows) =>
        Each(
            4,
            i =>
                Placed(
                    122 + i * 29 + i / 2 * 76,
                    204 + i % 2 * 5,
                    1,
                    Fill(Ink, "M-10 0V-10H-13L0-20 5-16V-20H8V-14L13-10H10V0Z")
                        + Fill(windows ?? Gunmetal, Box(-3, -9, 6, 6))
                )
        );

    /// <summary>The dark foreground, with firs that rise towards both edges.</summary>
    private static string Forest(Color color) =>
        Fill(color, "M0 232Q192 252 384 230V256H0Z")
        + Each(
            8,
            i =>
                Placed(
                    i % 2 == 0 ? 6 + i * 9 : 387 - i * 9,
                    244,
                    1.9f - i * 0.17f,
                    Fill(color, "M0-56 8-38H4L12-22H7L16-5H2V0H-2V-5H-16L-7-22H-12L-4-38H-8Z")
                )
        );

    /// <summary>
    /// The eye comes last, over the body, and its glow scales with the rest.
    /// </summary>
    private static string Machine(float x, float y, float scale) =>
        Placed(
            x,
            y,
            scale,
            Stroke(Ink, 3, "M-8-26-22-38-30 0M8-26 22-38 30 0M-6-22-14-18-13 0M6-22 14-18 13 0")
                + Fill(Ink, "M-13-32-7-42-9-52-3-43H7L13-32 8-19H-8Z")
                + Orb(0, -31, 3.2f, Alarm)
        );

    /// <summary>
    /// Head and body are one path, as each M begins a new outline. The scarf follows so that it
    /// lies over the neck.
    /// </summary>
    private static string Person(float x, float y, float scale, Color scarf) =>
        Placed(
            x,
            y,
            scale,
            Fill(Ink, Circle(0, -43, 5) + "M-7-37H7L10-13H5V0H1L0-13-1 0H-5V-13H-10Z")
                + Stroke(Ink, 1.6f, "M13 0V-50M6-33 13-28")
                + Fill(scarf, "M-5-39H5V-35H-4L-15-31-13-37Z")
        );

    /// <summary>
    /// The glow precedes the flame and the crossed logs follow it, so the fire seems to rise from
    /// behind them.
    /// </summary>
    private static string Camp() =>
        Fill(Ink, "M250 240 292 176 338 240Z")
        + Stroke(Ink, 2, "M292 180V150")
        + Fill(Snow, "M293 150 316 156 293 163ZM292 176 280 240H270Z")
        + Orb(192, 226, 14, Ember)
        + Fill(Flame, "M180 240Q174 224 188 206Q190 218 197 214Q210 230 203 240Z")
        + Stroke(Ink, 4, "M174 243 210 237M174 237 210 243")
        + Person(112, 244, 1.3f, Snow)
        + Person(148, 248, 1.9f, Snow)
        + Person(232, 246, 1.45f, Snow)
        + Each(5, i => Placed(70 + i * 26, 60 + Grain.At(new(i), 2) * 22, 1, Stroke(Ink, 2, "M-8-3Q-3-5 0 0Q3-5 8-3")));

    /// <summary>
    /// The wedge points straight up from (192, 42) and turns about that tip, from -90 to 90 degrees
    /// in steps of 30. Its length of 262 carries even the level beams past the page's sides.
    /// </summary>
    private static string Beams() =>
        Each(
            7,
            i =>
                $"""<g transform="rotate({i * 30 - 90} 192 42)">{Fill(Signal.WithAlpha(0.2f), "M192 42 176-220H208Z")}</g>"""
        );

    /// <summary>
    /// Grain gets just the star's index and a channel, 0 for x and 1 for y, so the pages do not
    /// choose their own stars. Radii cycle through 0.5, 0.75 and 1.
    /// </summary>
    private static string Stars() =>
        Each(
            46,
            i =>
                Fill(
                    Snow.WithAlpha(0.7f),
                    Circle(192 + Grain.At(new(i), 0) * 190, 48 + Grain.At(new(i), 1) * 46, 0.5f + i % 3 * 0.25f)
                )
        );

    /// <summary>
    /// Three faint discs of 1.5, 2.2 and 2.9 times the radius overlap, so the glow is strongest
    /// near the middle, at about 0.36 opacity. The solid disc covers their centre.
    /// </summary>
    private static string Orb(float x, float y, float radius, Color color) =>
        Each(3, i => Fill(color.WithAlpha(0.14f), Circle(x, y, radius * (1.5f + i * 0.7f))))
        + Fill(color, Circle(x, y, radius));

    private static string Each(int count, Func<int, string> draw) =>
        string.Concat(Enumerable.Range(0, count).Select(draw));

    /// <summary>
    /// SVG scales first and then moves, so x and y are in the units of the surrounding picture,
    /// whatever the scale.
    /// </summary>
    private static string Placed(float x, float y, float scale, string svg) =>
        $"""<g transform="translate({x} {y}) scale({scale})">{svg}</g>""";

    /// <summary>
    /// Alpha goes into the opacity attribute, which is how the glows and beams become see-through.
    /// </summary>
    private static string Fill(Color color, string path) =>
        $"""<path d="{path}" fill="{Drawing.Hex(color)}" opacity="{color.A}"/>""";

    /// <summary>
    /// Without fill="none", SVG would fill the path in black. The width is in local units, so a
    /// 3-wide leg on a machine placed at 2.3 comes out 6.9 wide.
    /// </summary>
    private static string Stroke(Color color, float width, string path) =>
        $"""<path d="{path}" fill="none" stroke="{Drawing.Hex(color)}" stroke-width="{width}" stroke-linecap="round" stroke-linejoin="round"/>""";
}
