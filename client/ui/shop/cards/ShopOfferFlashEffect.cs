/*
 * Runs one endless tween sequence while the component is enabled: the target goes from _from to
 * _to, then waits, so with the defaults a cycle lasts 1 + 5 = 6. OnDisable kills the sequence and
 * puts the target, if there still is one, back at _from.
 */
namespace Veltrane.Client.UI;

/// <summary>Sweeps a glint over a card now and then.</summary>
public sealed class ShopOfferFlashEffect : Component
{
    [Setting]
    internal RectTransform _target = null!;

    [Setting]
    internal Vector2 _from;

    [Setting]
    internal Vector2 _to;

    [Setting]
    internal float _timeMove = 1;

    [Setting]
    internal float _timeInterval = 5;

    [Setting]
    internal Ease _ease = Ease.Linear;

    private Tween? _sequence;

    protected override void OnEnable()
    {
        _target.AnchoredPosition = _from;
        _sequence = Tweens
            .Sequence()
            .Append(_target.TweenAnchoredPosition(_to, _timeMove).Eased(_ease))
            .AppendInterval(_timeInterval)
            .Looped(Tween.Endless)
            .For(this);
    }

    protected override void OnDisable()
    {
        _sequence?.Kill();
        _target.OrNull()?.AnchoredPosition = _from;
    }
}
