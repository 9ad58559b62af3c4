namespace Veltrane.Engine.UI;

/// <summary>The shaders that a graphic's material may name. The round ones want a quad with coordinates from 0 to 1.</summary>
public static class UIShaders
{
    /// <summary>The picture, cut off to the right of the share "_Fill" of its rectangle.</summary>
    public const string Fill = "UI/Fill";

    /// <summary>The graphic's quads, with a gleam that runs round them.</summary>
    public const string Frame = "UI/Frame";

    /// <summary>A ring that touches the quad's sides; "_InnerScale" is its outer radius over its inner one.</summary>
    public const string Ring = "UI/Ring";

    /// <summary>A soft ring at 0.6 of the quad's radius, which "_RadiusShift" (0 to 0.15) moves out to its sides.</summary>
    public const string Ripple = "UI/Ripple";

    /// <summary>A halo that starts at the share "_TextOffset" of the quad's radius and fades towards its sides.</summary>
    public const string Glow = "UI/Glow";
}
