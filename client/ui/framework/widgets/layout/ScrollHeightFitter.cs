namespace Veltrane.Client.UI;

/// <summary>Makes a scroll view in a column as tall as what it holds, up to a limit, so that a short list leaves no gap under it.</summary>
public sealed class ScrollHeightFitter : Component
{
    /// <summary>Room for what the view says in place of an empty list.</summary>
    [Setting]
    public float MinHeight { get; set; }

    [Setting]
    public float MaxHeight { get; set; } = 100;

    protected override void LateUpdate()
    {
        var content = Require<ScrollView>().Content;
        var height = Math.Clamp(LayoutEngine.Measure(content, Axis.Vertical).Preferred, MinHeight, MaxHeight);
        var element = GetOrAdd<LayoutElement>();
        if (element.PreferredHeight == height)
            return;

        element.MinHeight = element.PreferredHeight = height;
        this.RectTransform.SetSize(Axis.Vertical, height);
    }
}
