namespace Veltrane.Engine.UI;

/// <summary>Gives its rectangle the size that its content prefers, growing about the pivot.</summary>
public sealed class SizeFitter : LayoutController
{
    [Setting]
    public bool FitsWidth
    {
        get;
        set => Relayout(ref field, value);
    }

    [Setting]
    public bool FitsHeight
    {
        get;
        set => Relayout(ref field, value);
    }

    protected internal override void Arrange(Axis axis)
    {
        if (axis == Axis.Horizontal ? FitsWidth : FitsHeight)
            RectTransform.FitSize(axis, LayoutEngine.Measure(RectTransform, axis).Preferred);
    }
}
