/*
 * LateUpdate polls the view and lays out the thumb through its anchors, while presses and drags
 * only call ScrollTo, so the thumb follows at the next LateUpdate. Drags rely on the grip that the
 * press stored.
 */
namespace Veltrane.Engine.UI;

/// <summary>Shows which part of a scroll view's content is in sight, and scrolls it when dragged.</summary>
public sealed class Scrollbar : UIComponent, IPointerDownHandler, IDragHandler
{
    private const float ShortestThumb = 0.1f;
    private const float AllInView = 0.999f;

    private float _grip;

    [Setting]
    public ScrollView View { get; set; } = null!;

    /// <summary>A child that is stretched over the share in sight, and hidden when that is everything.</summary>
    [Setting]
    public RectTransform Thumb { get; set; } = null!;

    [Setting]
    public Axis Axis { get; set; } = Axis.Vertical;

    /// <summary>
    /// The floor also shortens the thumb's travel, 1 - Length, so dragging and drawing must both
    /// use this value.
    /// </summary>
    private float Length => Math.Max(ShortestThumb, View.VisibleShare(Axis));

    public void OnPointerDown(PointerEvent pointer)
    {
        var fromStart = ShareAt(pointer) - Thumb.AnchorMin[(int)Axis];
        // A press off the thumb centres it there: with length 0.2, a press at 0.8 scrolls to (0.8
        // - 0.1) / 0.8 = 0.875.
        _grip = fromStart >= 0 && fromStart <= Length ? fromStart : Length / 2;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        // The length test also keeps the divisor above zero.
        if (Length < AllInView && View.Enabled)
            View.ScrollTo(Axis, Math.Clamp((ShareAt(pointer) - _grip) / (1 - Length), 0, 1));
    }

    protected override void LateUpdate()
    {
        // Overstretched content reports positions outside 0 to 1.
        var position = Math.Clamp(View.PositionAlong(Axis), 0, 1);
        var (length, min, max) = (Length, Vector2.Zero, Vector2.One);
        min[(int)Axis] = position * (1 - length);
        max[(int)Axis] = min[(int)Axis] + length;
        (Thumb.AnchorMin, Thumb.AnchorMax) = (min, max);
        Thumb.SceneObject.Active = length < AllInView;
    }

    private float ShareAt(PointerEvent pointer)
    {
        RectTransform.TryScreenToLocal(pointer.Position, out var point);
        return ((point - RectTransform.Rect.Min) / RectTransform.Rect.Size)[(int)Axis];
    }
}
