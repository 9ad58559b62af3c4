namespace Veltrane.Client.UI;

/// <summary>
/// Lays its rectangle over the part of the screen that the main camera draws on, so that what stands in it keeps off
/// the black bars of a cutscene.
/// </summary>
public sealed class ViewportFrame : Component
{
    // Both are shares of the screen from its bottom left, as a full-screen parent's anchors are.
    protected override void LateUpdate()
    {
        var view = Camera.Main?.Viewport ?? Rect.Unit;
        var frame = this.RectTransform;
        (frame.AnchorMin, frame.AnchorMax) = (view.Min, view.Max);
    }
}
