/*
 * Pulses the bar between its scale at creation and the target until ResetScale ends the endless
 * tween.
 */
namespace Veltrane.Client.Guidance;

/// <summary>Marks where the health bar shines through a hint's dimmer, and makes it pulse meanwhile.</summary>
public sealed class HpBarFaderHole : HintMarker
{
    [Setting]
    internal Ease _easing = Ease.InOutSine;

    [Setting]
    internal float _duration = 0.5f;

    [Setting]
    internal Transform _scale = null!;

    [Setting]
    internal Vector3 _targetScale = new(1.06f);

    private Vector3 _defaultScale;
    private Tween? _tween;

    public void Animate()
    {
        // Repeated calls leave a running pulse alone instead of restarting it.
        if (_tween is { IsPlaying: true })
            return;
        ResetScale();
        _tween = _scale.TweenScale(_targetScale, _duration).Eased(_easing).Looped(Tween.Endless, LoopMode.Yoyo);
    }

    public void ResetScale()
    {
        // Killed first, or the tween could overwrite the restored scale.
        _tween?.Kill();
        _scale.LocalScale = _defaultScale;
    }

    protected override void OnCreate() => _defaultScale = _scale.LocalScale;
}
