/*
 * Draws the symbols of the interface as SVG paths and collects them on one sprite sheet. Each
 * field calls Sheet.Glyph with its own name, a path to be stroked and, where needed, a path to be
 * filled; an empty first path means that the symbol is a filled shape alone. The coordinates
 * belong to a square of 24 with its middle at 12, 12 and y pointing down. Circle, Oval, Box and
 * Cog come from Paths and return pieces of path text, which can be joined to hand-written pieces
 * in one string.
 */
using static Veltrane.Content.Sprites.Paths;

namespace Veltrane.Content.Sprites;

/// <summary>The white symbols of the interface, for buttons, tabs and the sides of numbers.</summary>
public static class Glyphs
{
    /// <summary>
    /// This field has to stay above the sprites: static fields are initialised in the order they
    /// are written, and a sprite placed before it would call Glyph on null.
    /// </summary>
    public static readonly SpriteSheet Sheet = new("Glyphs");

    /// <summary>
    /// Each M lifts the pen and starts a new stroke, and further pairs after it are lines: "M6 6 18
    /// 18" runs from 6, 6 to 18, 18.
    /// </summary>
    public static readonly Sprite Close = Sheet.Glyph(nameof(Close), "M6 6 18 18M18 6 6 18");
    public static readonly Sprite Check = Sheet.Glyph(nameof(Check), "M5 12.5 10 17.5 19 7");
    public static readonly Sprite Plus = Sheet.Glyph(nameof(Plus), "M12 5V19M5 12H19");
    /// <summary>
    /// The bar is the same as the one in Plus, so the two line up when they stand side by side, as
    /// on the sound settings page.
    /// </summary>
    public static readonly Sprite Minus = Sheet.Glyph(nameof(Minus), "M5 12H19");
    /// <summary>
    /// Left and Right mirror each other about x = 12 (15 becomes 9, 8 becomes 16), as Up and Down
    /// do about y = 12; change them in pairs.
    /// </summary>
    public static readonly Sprite Left = Sheet.Glyph(nameof(Left), "M15 5 8 12 15 19");
    public static readonly Sprite Right = Sheet.Glyph(nameof(Right), "M9 5 16 12 9 19");
    public static readonly Sprite Up = Sheet.Glyph(nameof(Up), "M5 15 12 8 19 15");
    public static readonly Sprite Down = Sheet.Glyph(nameof(Down), "M5 9 12 16 19 9");
    public static readonly Sprite Back = Sheet.Glyph(nameof(Back), "M20 12H4M10 6 4 12 10 18");
    public static readonly Sprite Forward = Sheet.Glyph(nameof(Forward), "M4 12H20M14 6 20 12 14 18");
    public static readonly Sprite Upgrade = Sheet.Glyph(nameof(Upgrade), "M6 12 12 6 18 12M6 19 12 13 18 19");
    public static readonly Sprite Arrow = Sheet.Glyph(nameof(Arrow), "", "M8.5 3H15.5V12H21L12 21.5 3 12H8.5Z");
    public static readonly Sprite Heading = Sheet.Glyph(nameof(Heading), "", "M12 3 19 20 12 16.5 5 20Z");
    public static readonly Sprite Menu = Sheet.Glyph(nameof(Menu), "M4 6H20M4 12H20M4 18H20");
    public static readonly Sprite Sort = Sheet.Glyph(nameof(Sort), "M4 6H20M4 12H15M4 18H10");
    public static readonly Sprite Swap = Sheet.Glyph(nameof(Swap), "M4 8H19M15 4 19 8 15 12M20 16H5M9 12 5 16 9 20");
    /// <summary>
    /// The two flags of 1 send the arc the long way round, clockwise, from the lower right to the
    /// upper right. The gap that is left there holds the arrowhead.
    /// </summary>
    public static readonly Sprite Refresh = Sheet.Glyph(nameof(Refresh), "M19.5 14A8 8 0 1 1 18.5 7.5M19.5 3V8.5H14");
    public static readonly Sprite Play = Sheet.Glyph(nameof(Play), "", "M7 4.5 19.5 12 7 19.5Z");
    /// <summary>
    /// One path can hold several closed shapes; the bars span 6 to 10 and 14 to 18, evenly about
    /// the middle.
    /// </summary>
    public static readonly Sprite Pause = Sheet.Glyph(nameof(Pause), "", "M6 5H10V19H6ZM14 5H18V19H14Z");
    public static readonly Sprite Skip = Sheet.Glyph(nameof(Skip), "", "M3 6 12 12 3 18ZM12.5 6 21.5 12 12.5 18Z");
    /// <summary>
    /// The circle lies inside the cog as the hole for its axle.
    /// </summary>
    public static readonly Sprite Settings = Sheet.Glyph(
        nameof(Settings),
        "",
        $"{Cog(12, 12, 10, 7.4f)}{Circle(12, 12, 3.8f)}"
    );
    /// <summary>
    /// The rim is 6.5 from the centre of the lens and the handle starts about 7.1 from it, so the
    /// handle meets the rim without entering the glass.
    /// </summary>
    public static readonly Sprite Search = Sheet.Glyph(
        nameof(Search),
        $"{Circle(10.5f, 10.5f, 6.5f)}M15.5 15.5 20.5 20.5"
    );
    /// <summary>
    /// The dot is a filled circle, so that its size does not depend on the width of the stroke.
    /// </summary>
    public static readonly Sprite Info = Sheet.Glyph(
        nameof(Info),
        $"{Circle(12, 12, 9.5f)}M12 11.5V16.5",
        $"{Circle(12, 7.7f, 0.9f)}"
    );
    public static readonly Sprite Help = Sheet.Glyph(
        nameof(Help),
        "M8 8.5A4 4 0 1 1 14 12Q12 13 12 15",
        $"{Circle(12, 19.5f, 1.1f)}"
    );
    public static readonly Sprite Alert = Sheet.Glyph(nameof(Alert), "M12 4.5V14", $"{Circle(12, 19, 1.1f)}");
    public static readonly Sprite Warning = Sheet.Glyph(
        nameof(Warning),
        "M12 3.5 21.5 20H2.5ZM12 10V13.5",
        $"{Circle(12, 16.8f, 0.7f)}"
    );
    /// <summary>
    /// The shackle ends at y = 11, just where the body begins: Box takes left, top, width and
    /// height, here 5 to 19 across and 11 to 21 down.
    /// </summary>
    public static readonly Sprite Lock = Sheet.Glyph(
        nameof(Lock),
        "M8 11V7.5A4 4 0 0 1 16 7.5V11",
        $"{Box(5, 11, 14, 10, 2)}{Circle(12, 16, 2)}"
    );
    public static readonly Sprite Key = Sheet.Glyph(
        nameof(Key),
        $"{Circle(7.5f, 16, 4)}M10.5 13 20 3.5M17 7 20 10M14 10 16 12"
    );
    public static readonly Sprite Clock = Sheet.Glyph(nameof(Clock), $"{Circle(12, 12, 9)}M12 7V12L15.5 14");
    public static readonly Sprite Calendar = Sheet.Glyph(
        nameof(Calendar),
        $"{Box(4, 5, 16, 15, 2)}M4 10H20M8 3V6M16 3V6"
    );
    public static readonly Sprite Trash = Sheet.Glyph(
        nameof(Trash),
        "M4 6.5H20M9.5 6V3.5H14.5V6M6 7 7 20.5H17L18 7M10.2 11V16.5M13.8 11V16.5"
    );
    public static readonly Sprite Edit = Sheet.Glyph(nameof(Edit), "M4 20 5 15 16 4 20 8 9 19ZM13.5 6.5 17.5 10.5");
    public static readonly Sprite Copy = Sheet.Glyph(nameof(Copy), $"{Box(8, 8, 12, 13, 2)}M4 15V5Q4 3 6 3H15");
    public static readonly Sprite Split = Sheet.Glyph(nameof(Split), "M12 21V13L5 5M12 13 19 5M5 10V5H10M19 10V5H14");
    public static readonly Sprite Download = Sheet.Glyph(nameof(Download), "M12 4V15M7 10.5 12 15.5 17 10.5M4 20H20");
    public static readonly Sprite Exit = Sheet.Glyph(nameof(Exit), "M10 4H5V20H10M10 12H21M17 8 21 12 17 16");
    public static readonly Sprite Mail = Sheet.Glyph(nameof(Mail), $"{Box(3, 5, 18, 14, 2)}M4 7 12 13 20 7");
    public static readonly Sprite Chat = Sheet.Glyph(nameof(Chat), "M4 4.5H20V16H11L6.5 20V16H4Z");
    /// <summary>
    /// The clapper at y = 21 stays clear of the rim at 17.5, or the two would run together.
    /// </summary>
    public static readonly Sprite Bell = Sheet.Glyph(
        nameof(Bell),
        "M10 21H14",
        "M12 3Q18 3.5 18 11Q18 15 20.5 17.5H3.5Q6 15 6 11Q6 3.5 12 3Z"
    );
    /// <summary>
    /// A quadratic curve goes only halfway to its control point, so the outer wave bulges to x =
    /// 20.75, not 23.
    /// </summary>
    public static readonly Sprite Sound = Sheet.Glyph(
        nameof(Sound),
        "M15.5 9Q17.5 12 15.5 15M18.5 6Q23 12 18.5 18",
        "M3 9.5H7L12 5V19L7 14.5H3Z"
    );
    public static readonly Sprite Music = Sheet.Glyph(
        nameof(Music),
        "M9 17V5.5L19 3.5V15",
        $"{Circle(6.6f, 17.5f, 3)}{Circle(16.6f, 15.5f, 3)}"
    );
    public static readonly Sprite Globe = Sheet.Glyph(
        nameof(Globe),
        $"{Circle(12, 12, 9)}{Oval(12, 12, 3.8f, 9)}M3 12H21"
    );
    public static readonly Sprite Display = Sheet.Glyph(nameof(Display), $"{Box(3, 4, 18, 12, 2)}M8 20.5H16M12 16V20");
    public static readonly Sprite Video = Sheet.Glyph(
        nameof(Video),
        $"{Box(2.5f, 5, 19, 14, 3)}",
        "M10 9 15 12 10 15Z"
    );
    /// <summary>
    /// The control points at y = -1 and 25 lie outside the square, but the lids reach only 5.5 and
    /// 18.5.
    /// </summary>
    public static readonly Sprite Eye = Sheet.Glyph(
        nameof(Eye),
        "M2 12Q12 -1 22 12Q12 25 2 12Z",
        $"{Circle(12, 12, 2.6f)}"
    );
    public static readonly Sprite Person = Sheet.Glyph(
        nameof(Person),
        "",
        $"{Circle(12, 7.5f, 4)}M4 21Q4 14 12 14Q20 14 20 21Z"
    );
    /// <summary>
    /// The handles at x = -3 and 27 are outside the square as well; the lobes themselves come to
    /// about 3.5 and 20.5. The right half mirrors the left, so move both together.
    /// </summary>
    public static readonly Sprite Heart = Sheet.Glyph(
        nameof(Heart),
        "",
        "M12 20.5C-3 11 5 0 12 7.5C19 0 27 11 12 20.5Z"
    );
    public static readonly Sprite Shield = Sheet.Glyph(
        nameof(Shield),
        "",
        "M12 2.5 20 5.5V12Q19.5 18.5 12 21.5Q4.5 18.5 4 12V5.5Z"
    );
    public static readonly Sprite Bolt = Sheet.Glyph(nameof(Bolt), "", "M14 2 5 13.5H11L10 22 19 10.5H13Z");
    /// <summary>
    /// The ends of the arc are 13 apart, twice its radius of 6.5, so it is an exact half circle and
    /// touches y = 21.5.
    /// </summary>
    public static readonly Sprite Drop = Sheet.Glyph(
        nameof(Drop),
        "",
        "M12 2.5Q19 11 18.5 15A6.5 6.5 0 0 1 5.5 15Q5 11 12 2.5Z"
    );

    /// <summary>A can of fuel, so that what a ride costs never reads as water.</summary>
    public static readonly Sprite FuelCan = Sheet.Glyph(
        nameof(FuelCan),
        "M8.5 6.5V3.5H12.5V6.5M16.5 9 19.5 4.5M9.5 13 14.5 18M14.5 13 9.5 18",
        "M5.5 6.5H14L18.5 11V21.5H5.5ZM8 11H16V20H8Z"
    );
    public static readonly Sprite Flame = Sheet.Glyph(
        nameof(Flame),
        "",
        "M12 2Q13 6.5 16.5 9.5Q20 13.5 18 18Q16 21.5 12 21.5Q7.5 21.5 5.7 17.5Q4.5 13 8 9Q8.5 12 10 12.5Q8.5 6 12 2Z"
    );
    /// <summary>
    /// The handle of the knife starts at y = 12, inside the blade that ends at 14, so no gap shows
    /// between stroke and fill.
    /// </summary>
    public static readonly Sprite Food = Sheet.Glyph(
        nameof(Food),
        "M5 3V8Q5 11 8 11Q11 11 11 8V3M8 3V21M18.5 12V21",
        "M19 2.5Q14 5 14.5 14H19Z"
    );
    /// <summary>
    /// The class name is needed here, since the field Star hides the imported method. A star of
    /// five points reaches 10 above its centre but only 8.1 below, hence the centre at 12.8: it
    /// spans 2.8 to 20.9.
    /// </summary>
    public static readonly Sprite Star = Sheet.Glyph(nameof(Star), "", $"{Paths.Star(12, 12.8f, 10, 4.6f)}");
    public static readonly Sprite Spark = Sheet.Glyph(nameof(Spark), "", $"{Paths.Star(12, 12, 10, 3.4f, 4)}");
    public static readonly Sprite Skull = Sheet.Glyph(
        nameof(Skull),
        "",
        $"M12 3Q20.5 3 20.5 11Q20.5 15.5 16.5 16.5V21H7.5V16.5Q3.5 15.5 3.5 11Q3.5 3 12 3Z{Circle(8.4f, 11.5f, 2.6f)}{Circle(15.6f, 11.5f, 2.6f)}"
    );
    public static readonly Sprite Sword = Sheet.Glyph(
        nameof(Sword),
        "M5 12.5 11.5 19M8 16 4 20",
        "M21 3 20.5 7.5 11 16.5 7.5 13 16.5 3.5Z"
    );
    /// <summary>
    /// The ring runs from 5 to 19, so each tick crosses it, with 3 units outside and 2 inside.
    /// </summary>
    public static readonly Sprite Target = Sheet.Glyph(
        nameof(Target),
        $"{Circle(12, 12, 7)}M12 2V7M12 17V22M2 12H7M17 12H22",
        $"{Circle(12, 12, 1)}"
    );
    /// <summary>
    /// The fingers run down to y = 14, past the top of the palm at 12, so that they join it.
    /// </summary>
    public static readonly Sprite Hand = Sheet.Glyph(
        nameof(Hand),
        "M7.5 14V6M11 12V3.5M14.5 12V4.5M18 14V7.5M8 18 3.8 13",
        "M7 12H18.6V16Q18 21.5 12.5 21.5Q8.5 21.5 7 18Z"
    );
    /// <summary>
    /// Two strokes share the point 10.5, 14, the hip, from which the legs part; moving it in one
    /// stroke alone would tear the figure.
    /// </summary>
    public static readonly Sprite Run = Sheet.Glyph(
        nameof(Run),
        "M6 10 9.5 7.5 13.5 8.5 16 12 19.5 12.5M13 9 10.5 14 14.5 17 14 21.5M10.5 14 8.5 17.5 4 18",
        $"{Circle(15.5f, 4, 2)}"
    );
    /// <summary>
    /// The hip is the shared point 8, 13.5, and the head sits at y = 7 where Run has 4, which gives
    /// the crouch.
    /// </summary>
    public static readonly Sprite Sneak = Sheet.Glyph(
        nameof(Sneak),
        "M13.5 10.5 8 13.5 12.5 16.5 11 21M8 13.5 6.5 18.5 3 20.5M13.5 10.5 16 15 20 15.5",
        $"{Circle(17, 7, 2)}"
    );

    /// <summary>A backpack: a carrying loop over a domed body, its flap, a front pocket and two side pockets.</summary>
    public static readonly Sprite Bag = Sheet.Glyph(
        nameof(Bag),
        "M10.5 4.6Q10.5 2.6 12 2.6Q13.5 2.6 13.5 4.6M6.5 10Q6.5 4.6 12 4.6Q17.5 4.6 17.5 10V19Q17.5 21 15.5 21H8.5Q6.5 21 6.5 19Z"
            + "M6.5 9.5Q12 14 17.5 9.5M9.5 15.5H14.5V18.5H9.5ZM6.5 13.5H4.5V18.5H6.5M17.5 13.5H19.5V18.5H17.5"
    );
    /// <summary>
    /// The lid's front corner and the upright edge meet at 12, 11; together they turn a hexagon
    /// into a box.
    /// </summary>
    public static readonly Sprite Crate = Sheet.Glyph(
        nameof(Crate),
        "M12 3 20 7V17L12 21 4 17V7ZM4 7 12 11 20 7M12 11V21"
    );
    public static readonly Sprite Hammer = Sheet.Glyph(
        nameof(Hammer),
        "M13 11 4.5 19.5",
        "M9 5.5 12.5 2.5 21.5 11.5 18 15Z"
    );
    public static readonly Sprite Wrench = Sheet.Glyph(
        nameof(Wrench),
        "",
        "M15.5 3 12.5 4.5 10.5 8 11 10.5 3 18.5 5.5 21 13.5 13 16 13.5 19.5 11.5 21 8.5 20.5 6.5 17.5 9.5 14.5 6.5 17.5 3.5Z"
    );
    public static readonly Sprite Anvil = Sheet.Glyph(
        nameof(Anvil),
        "",
        "M2 6H21V9Q15.5 10 15.5 14L18.5 17V19H6.5V17L9.5 14Q9.5 11 7 11Q3 10.5 2 6Z"
    );
    /// <summary>
    /// The door is a notch in the outline, open at the bottom, and not a separate hole.
    /// </summary>
    public static readonly Sprite Home = Sheet.Glyph(
        nameof(Home),
        "",
        "M12 3 21.5 11.5H19V20.5H14.5V14H9.5V20.5H5V11.5H2.5Z"
    );
    /// <summary>
    /// The folds at x = 9 and 15 join corners of the outline, so they have to move with it.
    /// </summary>
    public static readonly Sprite Map = Sheet.Glyph(
        nameof(Map),
        "M3 6 9 4 15 6 21 4V18L15 20 9 18 3 20ZM9 4V18M15 6V20"
    );
    /// <summary>
    /// The arc spans 14 with a radius of 7, a half circle for the head of the pin.
    /// </summary>
    public static readonly Sprite Pin = Sheet.Glyph(
        nameof(Pin),
        "",
        $"M12 22Q4.5 14 5 9A7 7 0 0 1 19 9Q19.5 14 12 22Z{Circle(12, 9.3f, 3.2f)}"
    );
    public static readonly Sprite Flag = Sheet.Glyph(nameof(Flag), "M5.5 3V21", "M6 4H20L16.5 8.5 20 13H6Z");
    /// <summary>
    /// The wheels reach up to y = 16.5 and the body down to 15.5; the unit between keeps them
    /// apart.
    /// </summary>
    public static readonly Sprite Truck = Sheet.Glyph(
        nameof(Truck),
        "",
        $"M2 6H13.5V9H18.5L22 13V15.5H2Z{Circle(6.5f, 18.5f, 2)}{Circle(17.5f, 18.5f, 2)}"
    );
    public static readonly Sprite Tower = Sheet.Glyph(
        nameof(Tower),
        "M7.5 21 12 8 16.5 21M9.2 17H14.8M6.5 3Q3.5 7 6.5 11M17.5 3Q20.5 7 17.5 11",
        $"{Circle(12, 7, 2)}"
    );
    /// <summary>
    /// The pen comes back to 12, 6.5 after both pages and goes on down to 20, which draws the spine
    /// without a second stroke.
    /// </summary>
    public static readonly Sprite Book = Sheet.Glyph(
        nameof(Book),
        "M12 6.5Q8 3.5 3 5V19Q8 17.5 12 20Q16 17.5 21 19V5Q16 3.5 12 6.5V20"
    );
    public static readonly Sprite Quest = Sheet.Glyph(nameof(Quest), $"{Box(5, 3, 14, 18, 2)}M9 8H15M9 12H15M9 16H12");
    /// <summary>
    /// The inner ends of the handles lie at the cup's edge or under its fill, so they look
    /// attached.
    /// </summary>
    public static readonly Sprite Trophy = Sheet.Glyph(
        nameof(Trophy),
        "M7 5.5H3.5Q3.5 11 8 11M17 5.5H20.5Q20.5 11 16 11M12 14V20M8 20.5H16",
        "M7 3H17V9Q17 14.5 12 14.5Q7 14.5 7 9Z"
    );
    public static readonly Sprite Crown = Sheet.Glyph(nameof(Crown), "", "M3 7 8 11.5 12 4.5 16 11.5 21 7 19 19H5Z");
    public static readonly Sprite Gift = Sheet.Glyph(
        nameof(Gift),
        $"{Box(3.5f, 8, 17, 4.5f, 1)}M5.5 13V20.5H18.5V13M12 8V20M12 8Q6 8 7.5 4Q10.5 2 12 8Q13.5 2 16.5 4Q18 8 12 8"
    );
    public static readonly Sprite Cart = Sheet.Glyph(
        nameof(Cart),
        "M2.5 4H5.5L8 15.5H18L20.5 7.5H6.5",
        $"{Circle(9.5f, 19.8f, 1.3f)}{Circle(17, 19.8f, 1.3f)}"
    );
    /// <summary>
    /// The rim is stroked and the diamond filled, which leaves an empty band between them.
    /// </summary>
    public static readonly Sprite Coin = Sheet.Glyph(
        nameof(Coin),
        $"{Circle(12, 12, 9)}",
        "M12 7 15.5 12 12 17 8.5 12Z"
    );
    public static readonly Sprite Dot = Sheet.Glyph(nameof(Dot), "", $"{Circle(12, 12, 5)}");
}
