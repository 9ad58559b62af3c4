/*
 * Draws one reference line of the frame-time chart, placed at a height and labelled by the caller.
 */
namespace Veltrane.Client.DevTools;

/// <summary>A level line across the frame-time chart, with its legend.</summary>
public sealed class FpsChartAxisElement : Component
{
    [Setting]
    internal Label _legend = null!;

    [Setting]
    internal Color _defaultColor;

    /// <summary>
    /// Only the legend takes the given colour; for 17 ms it reads "17 ms (59 fps)", as 1000 / 17 is
    /// 58.8.
    /// </summary>
    public void InitAxis(int ms, float anchorPos, Color color)
    {
        (_legend.Text, _legend.Color) = ($"{ms} ms ({Maths.RoundToInt(1000f / ms)} fps)", color);
        Require<Image>().Color = _defaultColor;
        this.RectTransform.AnchoredPosition = this.RectTransform.AnchoredPosition with { Y = anchorPos };
    }
}
