using static Veltrane.Content.Sprites.Paths;

namespace Veltrane.Content.Hud;

/// <summary>The white shapes that only the HUD uses.</summary>
internal static class HudArt
{
    private static readonly SpriteSheet Sheet = new("Hud");

    public static readonly Sprite Roll = Sheet.Glyph(
        nameof(Roll),
        "M2.5 20H11A7.5 7.5 0 1 0 6 7.5M5.5 3V8H10.5",
        Circle(12.5f, 12.5f, 2)
    );
    public static readonly Sprite Gather = Sheet.Glyph(
        nameof(Gather),
        "M20.5 9A9 9 0 0 0 4.5 7M4 3V7.5H8.5M3.5 15A9 9 0 0 0 19.5 17M20 21V16.5H15.5",
        "M9 15Q8.5 9 15.5 8.5Q15.5 15.5 9 15Z"
    );

    /// <summary>Clear in the middle, and thickening towards the edges.</summary>
    public static readonly Sprite Vignette = Sheet.Svg(
        nameof(Vignette),
        new(96),
        """
        <radialGradient id="edge" r="0.72">
          <stop offset="0.5" stop-color="#fff" stop-opacity="0"/><stop offset="0.75" stop-color="#fff" stop-opacity="0.3"/><stop offset="1" stop-color="#fff"/>
        </radialGradient>
        <rect width="96" height="96" fill="url(#edge)"/>
        """
    );

    /// <summary>A square with a soft round hole.</summary>
    public static readonly Sprite Scope = Sheet.Svg(
        nameof(Scope),
        new(240),
        """
        <radialGradient id="lens"><stop offset="0.8" stop-color="#fff" stop-opacity="0"/><stop offset="0.95" stop-color="#fff" stop-opacity="0.3"/><stop offset="0.97" stop-color="#fff"/></radialGradient>
        <rect width="240" height="240" fill="url(#lens)"/>
        """
    );

    /// <summary>An arc with a point on it, for a circle of radius 200.</summary>
    public static readonly Sprite Threat = Sheet.Svg(
        nameof(Threat),
        new(112, 36),
        """<path fill="#fff" d="M2 34Q24 23 45 21L56 3 67 21Q88 23 110 34Q56 24 2 34Z"/>"""
    );

    public static readonly Sprite HitMark = Sheet.Glyph(nameof(HitMark), "M3 3 7 7M21 3 17 7M3 21 7 17M21 21 17 17");
}
