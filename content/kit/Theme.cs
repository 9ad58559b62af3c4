namespace Veltrane.Content.Layouts;

/// <summary>The colours and measures of the interface, in units of the 1800 x 1080 reference canvas.</summary>
public static class Theme
{
    /// <summary>The height of the reference canvas: no screen is shorter, in these units.</summary>
    public const float CanvasHeight = 1080;

    /// <summary>Every gap and margin is a multiple of this.</summary>
    public const float Unit = 8;

    public const float Gap = 2 * Unit;
    public const float Inset = 3 * Unit;
    public const float Margin = 4 * Unit;
    public const float ControlHeight = 9 * Unit;
    public const float GlyphSize = 5 * Unit;
    public const float SlotSize = 15 * Unit;

    /// <summary>
    /// Where a notice hangs from the top edge: just clear of the top bar's buttons, in one line over the header of a window,
    /// whose title, help and buttons keep out of the middle that it takes. At the bottom a notice lay over the last row of a
    /// window's buttons (a bag's Take all and Put all), over the words of a talk, and over the world map's names.
    /// </summary>
    public const float NoticeHang = -10 * Unit;

    /// <summary>
    /// Where a toast hangs from the top edge: just below the hint's line, so that the two never lie on each other, and above
    /// the second row of the tallest windows on a screen 1080 units high: the bag's headings, the journal's first line.
    /// </summary>
    public const float ToastHang = -NoticeHang + NoticeHeight + Unit / 2;

    public const float TooltipWidth = 64 * Unit;
    public const float NoticeWidth = 84 * Unit;
    public const float NoticeHeight = 8 * Unit;

    public const float TitleSize = 44;
    public const float HeadingSize = 34;
    public const float BodySize = 28;
    public const float SmallSize = 23;

    // Surfaces, from the deepest to the most raised.
    public static readonly Color Night = Color.Rgb(0x0C1117);
    public static readonly Color Well = Color.Rgb(0x141B23);
    public static readonly Color Window = Color.Rgb(0x1E2732);
    public static readonly Color Card = Color.Rgb(0x2A3644);
    public static readonly Color Raised = Color.Rgb(0x415366);

    /// <summary>Behind a window, over the game.</summary>
    public static readonly Color Scrim = Night.WithAlpha(0.62f);

    /// <summary>
    /// What the parts of the HUD lie on. Nearly opaque: the captions over things in the world are drawn beneath the HUD,
    /// and through a clearer glass they would read as lying on a button or on the quest's text.
    /// </summary>
    public static readonly Color Glass = Well.WithAlpha(0.9f);

    public static readonly Color Line = Color.Rgb(0xBFD6EE, 0.13f);

    public static readonly Color Text = Color.Rgb(0xF0EEE7);
    public static readonly Color Muted = Color.Rgb(0x9BA9B8);

    /// <summary>The one main action, and what is selected.</summary>
    public static readonly Color Accent = Color.Rgb(0xFFB43F);

    public static readonly Color OnAccent = Color.Rgb(0x2A1B06);

    public static readonly Color Enough = Color.Rgb(0x7CCB6B);
    public static readonly Color Lacking = Color.Rgb(0xF0665A);

    // Meters.
    public static readonly Color Health = Color.Rgb(0xE8705F);
    public static readonly Color Energy = Color.Rgb(0x5CC4E8);
    public static readonly Color Experience = Color.Rgb(0xB391F2);

    /// <summary>From the commonest to the rarest.</summary>
    public static readonly IReadOnlyList<Color> Rarities =
    [
        Color.Rgb(0x8794A2),
        Color.Rgb(0x55C2A5),
        Color.Rgb(0x559FF0),
        Color.Rgb(0xB27CF0),
        Color.Rgb(0xF58A42),
    ];
}
