/*
 * Builds tweens from a pair of delegates, one that reads the component's current value as the
 * start and one that writes each step. The call itself changes nothing on the component: the start
 * is read once, when the tween first plays and any delay is over. The component becomes the
 * target, so destroying it ends the tween.
 */
namespace Veltrane.Engine.Tweening;

/// <summary>Ready-made tweens of the interface, each with the component that it changes as its target.</summary>
public static class InterfaceTweens
{
    public static ValueTween<Color> TweenColor(this Graphic graphic, Color end, float seconds) =>
        Tweens.To(() => graphic.Color, value => graphic.Color = value, end, seconds).For(graphic);

    public static ValueTween<float> TweenAlpha(this Graphic graphic, float end, float seconds) =>
        Tweens.To(() => graphic.Alpha, value => graphic.Alpha = value, end, seconds).For(graphic);

    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float end, float seconds) =>
        Tweens.To(() => group.Alpha, value => group.Alpha = value, end, seconds).For(group);

    public static ValueTween<float> TweenFill(this Image image, float end, float seconds) =>
        Tweens.To(() => image.FillAmount, value => image.FillAmount = value, end, seconds).For(image);

    public static ValueTween<float> TweenValue(this Slider slider, float end, float seconds) =>
        Tweens.To(() => slider.Value, value => slider.Value = value, end, seconds).For(slider);

    public static ValueTween<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 end, float seconds) =>
        Tweens.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, seconds).For(rect);

    public static ValueTween<Vector2> TweenSize(this RectTransform rect, Vector2 end, float seconds) =>
        Tweens.To(() => rect.SizeDelta, value => rect.SizeDelta = value, end, seconds).For(rect);

    /// <summary>
    /// The axis is captured, so reading and writing stay on the same one throughout.
    /// </summary>
    public static ValueTween<float> TweenScroll(this ScrollView view, Axis axis, float end, float seconds) =>
        Tweens.To(() => view.PositionAlong(axis), value => view.ScrollTo(axis, value), end, seconds).For(view);

    /// <summary>Types a text out. The label holds all of it from the first step, so tags stay whole and lines stay put.</summary>
    public static ValueTween<float> TweenText(this Label label, string text, float seconds) =>
        Tweens
            .Between(
                0,
                1,
                seconds,
                share =>
                {
                    // Assigned before the count is read, so that CharacterCount below belongs to
                    // this text and not to what the label held before.
                    label.Text = text;
                    // Rounds down: at a share of 0.35, a text of 10 characters shows 3. At the end
                    // the limit is lifted, not set to the count, so nothing stays hidden.
                    label.VisibleCount = share < 1 ? (int)(share * label.CharacterCount) : int.MaxValue;
                }
            )
            .For(label);
}
