/*
 * Pulses an image while the value is below LessThanValue and fades it out once it is not.
 * UpdateView reads CurrentValue, so UpdateParameters has to run before it.
 */
namespace Veltrane.Client.UI;

/// <summary>A parameter as a number, with a picture that pulses while it is low.</summary>
public sealed class AnimatedParameterControl : ControlBaseParameters
{
    public const float AnimateTime = 1;

    private Tween? _tweener;
    private bool _isAnimationPlaying;

    [Setting]
    public Label Control { get; set; } = null!;

    [Setting]
    public Image AnimatedImage { get; set; } = null!;

    [Setting]
    public int LessThanValue { get; set; }

    public override void Reset()
    {
        _tweener?.Kill(complete: true);
        AnimatedImage.Color = Color.White.WithAlpha(0);
    }

    public override void UpdateView()
    {
        Control.Text = $"{CurrentValue}";
        var isLow = CurrentValue < LessThanValue;
        // A pulse already running is left alone, or each refresh would start it over.
        if (isLow && _isAnimationPlaying)
            return;

        _isAnimationPlaying = isLow;
        _tweener?.Kill(complete: true);
        // The fade lasts in proportion to what is left of the image: an alpha of 0.4 takes 0.4
        // seconds.
        _tweener = isLow
            ? AnimatedImage.TweenAlpha(1, AnimateTime).Looped(Tween.Endless, LoopMode.Yoyo)
            : AnimatedImage.TweenAlpha(0, AnimatedImage.Alpha * AnimateTime);
    }
}
