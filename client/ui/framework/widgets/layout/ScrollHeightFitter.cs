namespace Veltrane.Client.UI;

/// <summary>Makes a scroll view in a column as tall as what it holds, up to a limit, so that a short list leaves no gap under it.</summary>
public sealed class ScrollHeightFitter : Component
{
    /// <summary>The height while the list is empty, as room for what the view says in its place.</summary>
    [Setting]
    public float EmptyHeight { get; set; }

    [Setting]
    public float MaxHeight { get; set; } = 100;

    protected override void LateUpdate()
    {
        var rows = LayoutEngine.Measure(Require<ScrollView>().Content, Axis.Vertical).Preferred;
        var height = rows > 0 ? Math.Min(rows, MaxHeight) : EmptyHeight;
        var element = GetOrAdd<LayoutElement>();
        if (element.PreferredHeight == height)
            return;

        element.MinHeight = element.PreferredHeight = height;
        this.RectTransform.SetSize(Axis.Vertical, height);
    }
}
