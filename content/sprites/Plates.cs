/*
 * Draws white SVG shapes onto one shared sheet while the class is being initialised. Rounded and
 * Rim pass their drawing to Sliced, which sizes the canvas and sets the nine-slice border, while
 * Circle makes rings that scale as a whole. Field order matters: the sheet has to exist before the
 * first sprite, and sprites are packed in the order they are declared.
 */
namespace Veltrane.Content.Sprites;

/// <summary>The white shapes that panels and controls are made of, to be tinted and stretched.</summary>
public static class Plates
{
    /// <summary>How far <see cref="Shadow"/> reaches beyond what casts it.</summary>
    public const float ShadowReach = 48;

    /// <summary>
    /// The stretchable strip between two corners, in canvas units. A radius of 8 gives a canvas of
    /// 8 + 8 + 8 = 24.
    /// </summary>
    private const float Middle = 8;

    /// <summary>
    /// Static initialisers run from top to bottom, so a sprite declared above this one would find
    /// it null.
    /// </summary>
    public static readonly SpriteSheet Sheet = new("Plates");

    public static readonly Sprite Small = Rounded("PlateSmall", 8);
    public static readonly Sprite Medium = Rounded("PlateMedium", 14);
    public static readonly Sprite Large = Rounded("PlateLarge", 24);

    /// <summary>Fully round at its ends up to a height of 64.</summary>
    public static readonly Sprite Pill = Rounded("Pill", 32);

    /// <summary>
    /// Has the same radius and canvas as Medium, so the two line up when laid over each other at
    /// one size.
    /// </summary>
    public static readonly Sprite MediumRim = Rim("RimMedium", 14, 2);
    public static readonly Sprite LargeRim = Rim("RimLarge", 24, 2);
    public static readonly Sprite HeavyRim = Rim("RimHeavy", 14, 4);

    /// <summary>A key with a lit top edge and a darker lip.</summary>
    public static readonly Sprite Key = Sheet.Svg(
        "Key",
        new(48),
        """
        <linearGradient id="face" x2="0" y2="1"><stop stop-color="#f2f2f2"/><stop offset="1" stop-color="#dadada"/></linearGradient>
        <rect width="48" height="48" rx="14" fill="#969696"/>
        <rect width="48" height="44" rx="14" fill="#fff"/>
        <rect y="2" width="48" height="42" rx="14" fill="url(#face)"/>
        """,
        new(16, 16, 16, 20)
    );

    /// <summary>
    /// The radius of 63 leaves one unit clear at the canvas edge for the smoothed rim.
    /// </summary>
    public static readonly Sprite Disc = Sheet.Svg(
        "Disc",
        new(128),
        """<circle cx="64" cy="64" r="63" fill="#fff"/>"""
    );
    public static readonly Sprite ThinRing = Circle("RingThin", 2.5f);
    public static readonly Sprite Ring = Circle("Ring", 9);

    /// <summary>
    /// Touches the canvas edge, but its opacity has fallen to 0 there, so no cut shows.
    /// </summary>
    public static readonly Sprite Glow = Sheet.Svg(
        "Glow",
        new(128),
        """
        <radialGradient id="glow">
          <stop stop-color="#fff"/><stop offset="0.35" stop-color="#fff" stop-opacity="0.55"/>
          <stop offset="0.7" stop-color="#fff" stop-opacity="0.14"/><stop offset="1" stop-color="#fff" stop-opacity="0"/>
        </radialGradient>
        <circle cx="64" cy="64" r="64" fill="url(#glow)"/>
        """
    );

    /// <summary>
    /// The canvas is 48 + 104 + 48 = 200, and 48 is three deviations of the blur, by which it has
    /// all but faded. The filter region is widened because the default one would clip it. Borders
    /// of 96 leave 8 units to stretch; changing ShadowReach alone would put the drawing and the
    /// border out of step.
    /// </summary>
    public static readonly Sprite Shadow = Sheet.Svg(
        "Shadow",
        new(200),
        """
        <filter id="blur" x="-1" y="-1" width="3" height="3"><feGaussianBlur stdDeviation="16"/></filter>
        <rect x="48" y="48" width="104" height="104" rx="24" fill="#fff" filter="url(#blur)"/>
        """,
        2 * ShadowReach
    );

    /// <summary>The valley's skyline with a relay tower, for the foot of a full page.</summary>
    public static readonly Sprite Skyline = Sheet.Svg(
        "Skyline",
        new(500, 130),
        """
        <path fill="#fff" opacity="0.4" d="M0 70 40 44 62 56 110 16 150 52 176 40 226 78 280 50 310 62 372 24 410 54 446 38 500 72V130H0Z"/>
        <path fill="#fff" opacity="0.6" d="M0 96 50 80 104 94 170 76 250 104 330 88 392 74 450 92 500 86V130H0Z"/>
        <path fill="none" stroke="#fff" stroke-width="0.9" opacity="0.8" d="M386 76 392 30 398 76M392 30V20M387 68 396 60 389 52 394 45M385 38H399M387 33H397"/>
        <path fill="#fff" d="M0 112 80 106 190 118 300 112 420 104 500 112V130H0Z"/>
        """
    );

    private static Sprite Rounded(string name, float radius) =>
        Sliced(name, radius, side => $"""<rect width="{side}" height="{side}" rx="{radius}" fill="#fff"/>""");

    /// <summary>
    /// A stroke straddles its path, so the path is inset by half the width and its radius reduced
    /// as much. For radius 14 and width 2 it runs from 1 to 35 with radius 13, and the outer edge
    /// is again 0 to 36 with radius 14.
    /// </summary>
    private static Sprite Rim(string name, float radius, float width) =>
        Sliced(
            name,
            radius,
            side =>
                $"""<path d="{Paths.Box(width / 2, width / 2, side - width, side - width, radius - width / 2)}" fill="none" stroke="#fff" stroke-width="{width}"/>"""
        );

    /// <summary>
    /// The border equals the radius, so that corners keep their form while only the middle
    /// stretches.
    /// </summary>
    private static Sprite Sliced(string name, float radius, Func<float, string> draw) =>
        Sheet.Svg(name, new(2 * radius + Middle), draw(2 * radius + Middle), radius);

    /// <summary>
    /// Whatever the width, the outer edge stays at 63, level with Disc: a width of 9 puts the path
    /// at 58.5 and the inner edge at 54.
    /// </summary>
    private static Sprite Circle(string name, float width) =>
        Sheet.Svg(
            name,
            new(128),
            $"""<circle cx="64" cy="64" r="{63 - width / 2}" fill="none" stroke="#fff" stroke-width="{width}"/>"""
        );
}
