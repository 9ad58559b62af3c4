namespace Veltrane.Client.UI;

/// <summary>An animation that repeats while its object is active.</summary>
public abstract class LoopingEffect : Component
{
    private Tween? _loop;

    protected abstract Tween Loop();

    /// <summary>Puts the target as it is at the start of a loop.</summary>
    protected abstract void Rewind();

    protected override void OnEnable()
    {
        Rewind();
        _loop = Loop();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Ends the loop and puts the target back as it was at the start.</summary>
    protected virtual void Stop()
    {
        _loop?.Kill();
        Rewind();
    }
}

/// <summary>Moves its rectangle to and fro.</summary>
public sealed class TweenPulseMove : LoopingEffect
{
    [Setting]
    internal Vector2 _startPosition;

    [Setting]
    internal Vector2 _targetPosition;

    [Setting]
    internal float _time = 1;

    [Setting]
    internal Ease _easeType = Ease.Linear;

    protected override void Rewind() => Transform.LocalPosition = _startPosition.WithZ(0);

    // Left where it stands, with every other move of it: the next appearance starts again from the start.
    protected override void Stop() => Transform.KillTweens();

    protected override Tween Loop() =>
        Transform
            .TweenLocalPosition(_targetPosition.WithZ(0), _time)
            .Eased(_easeType)
            .Looped(Tween.Endless, LoopMode.Yoyo);
}

/// <summary>Fades an image from one colour to another and back.</summary>
public sealed class PulseImageTransparency : LoopingEffect
{
    [Setting]
    internal Image _target = null!;

    [Setting]
    internal Color _from = Color.White;

    [Setting]
    internal Color _to = Color.White;

    [Setting]
    internal float _time = 1;

    [Setting]
    internal Ease _ease = Ease.Linear;

    protected override void Rewind() => _target.OrNull()?.Color = _from;

    protected override Tween Loop() =>
        Tweens
            .Sequence()
            .Append(_target.TweenColor(_to, _time / 2).Eased(_ease))
            .Append(_target.TweenColor(_from, _time / 2).Eased(_ease))
            .Looped(Tween.Endless);
}

/// <summary>Sweeps a highlight across a button every few seconds.</summary>
public sealed class ButtonFlashEffect : LoopingEffect
{
    [Setting]
    internal RectTransform _target = null!;

    [Setting]
    internal Image _imageTarget = null!;

    [Setting]
    internal Vector2 _from;

    [Setting]
    internal Vector2 _to;

    [Setting]
    internal float _timeMove = 1;

    [Setting]
    internal float _transparencyFrom;

    [Setting]
    internal float _transparencyTo;

    /// <summary>The share of the sweep, at its end, during which the highlight fades.</summary>
    [Setting]
    internal float _transparencyPercent = 0.1f;

    [Setting]
    internal float _timeInterval = 5;

    [Setting]
    internal Ease _ease = Ease.Linear;

    protected override void Rewind()
    {
        _target.OrNull()?.AnchoredPosition = _from;
        _imageTarget.OrNull()?.Alpha = _transparencyFrom;
    }

    protected override Tween Loop() =>
        Tweens
            .Sequence()
            .AppendCallback(Rewind)
            .Append(_target.TweenAnchoredPosition(_to, _timeMove).Eased(_ease))
            .AppendInterval(_timeInterval)
            .Insert(
                _timeMove * (1 - _transparencyPercent),
                _imageTarget.TweenAlpha(_transparencyTo, _timeMove * _transparencyPercent)
            )
            .Looped(Tween.Endless);
}
