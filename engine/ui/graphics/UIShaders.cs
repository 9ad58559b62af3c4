namespace Veltrane.Engine.UI;

/// <summary>The shaders that a graphic's material may name, and their properties.</summary>
public static class UIShaders
{
    /// <summary>The picture, cut off to the right of the share "_Fill" of its rectangle.</summary>
    public const string Fill = "UI/Fill";

    /// <summary>The graphic's quads, with a gleam that runs round them.</summary>
    public const string Frame = "UI/Frame";

    /// <summary>
    /// A ring that touches the quad's sides. "_InnerScale" is its outer radius over its inner one, and "_RadiusShift"
    /// widens it by that share of the quad. The quad must show a whole texture, or none.
    /// </summary>
    public const string Ring = "UI/Ring";

    /// <summary>A halo that starts at the share "_TextOffset" of the quad's radius and fades towards its sides.</summary>
    public const string Glow = "UI/Glow";
}
