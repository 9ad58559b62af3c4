/*
 * Holds optional replacements for the size that a rectangle's content reports.
 * LayoutEngine.Measure applies them through Override after asking the content, so they also reach
 * a SizeFitter on the same rectangle. LayoutGroup reads IsIgnored when it collects its members.
 */
namespace Veltrane.Engine.UI;

/// <summary>Overrides what a rectangle asks of the layout group above it.</summary>
public sealed class LayoutElement : UIComponent
{
    /// <summary>Keeps the group from placing or counting this rectangle, as suits a background or a badge.</summary>
    [Setting]
    public bool IsIgnored
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>
    /// Null keeps the measured value, whereas 0 replaces it; the other sizes work alike.
    /// </summary>
    [Setting]
    public float? MinWidth
    {
        get;
        set => Relayout(ref field, value);
    }

    [Setting]
    public float? MinHeight
    {
        get;
        set => Relayout(ref field, value);
    }

    [Setting]
    public float? PreferredWidth
    {
        get;
        set => Relayout(ref field, value);
    }

    [Setting]
    public float? PreferredHeight
    {
        get;
        set => Relayout(ref field, value);
    }

    [Setting]
    public float? FlexibleWidth
    {
        get;
        set => Relayout(ref field, value);
    }

    [Setting]
    public float? FlexibleHeight
    {
        get;
        set => Relayout(ref field, value);
    }

    internal LayoutSize Override(LayoutSize size, Axis axis)
    {
        var (min, preferred, flexible) =
            axis == Axis.Horizontal
                ? (MinWidth, PreferredWidth, FlexibleWidth)
                : (MinHeight, PreferredHeight, FlexibleHeight);
        // A preferred size below the measured minimum lowers that minimum too, unless one is set:
        // (80, 120) with preferred 50 becomes (50, 50). A set minimum wins over a smaller
        // preferred size: with minimum 150 it becomes (150, 150).
        var least = min ?? Math.Min(size.Min, preferred ?? size.Min);
        return new(least, Math.Max(least, preferred ?? size.Preferred), flexible ?? size.Flexible);
    }
}
