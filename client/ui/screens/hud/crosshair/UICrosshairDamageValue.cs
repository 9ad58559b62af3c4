/*
 * Animates one damage number and reports its end. SetContent stores the callback before it starts
 * the hop, and the owner uses that callback to take the number back for another hit.
 */
namespace Veltrane.Client.UI;

/// <summary>The damage of one hit: it hops up from where the HUD puts it and fades as it falls.</summary>
public sealed class UICrosshairDamageValue : Component
{
    [Setting]
    internal Label _damageCaption = null!;

    [Setting]
    internal RectTransform _targetObject = null!;

    [Setting]
    internal float _minScale = 1;

    [Setting]
    internal float _maxScale = 3;

    [Setting]
    internal float _rndMultiplierMin = 0.8f;

    [Setting]
    internal float _rndMultiplierMax = 1.5f;

    [Setting]
    internal float _droppingTime = 1;

    /// <summary>The share of that time for which it rises.</summary>
    [Setting]
    internal float _firstStep = 0.5f;

    [Setting]
    internal float _defaultValueX = 120;

    [Setting]
    internal float _defaultValueY = 180;

    [Setting]
    internal Ease _droppingEase;

    private Action? _onComplete;

    public void SetContent(int damage, bool isCritical, Action onComplete)
    {
        (_damageCaption.Text, _damageCaption.Color) = ($"{damage}", isCritical ? Color.Red : Color.White);
        _onComplete = onComplete;
        DropAnimation();
    }

    public void DropAnimation()
    {
        var reach = EngineRandom.Range(_rndMultiplierMin, _rndMultiplierMax);
        // One random reach scales the distance and the whole time, but not the rise. With the
        // defaults and a reach of 0.8 it rises for 0.5 s and falls for 0.3 s, landing at x 96.
        // _firstStep must stay below _rndMultiplierMin, or no time is left for the fall.
        var (whole, rise) = (reach * _droppingTime, _firstStep * _droppingTime);
        // A reused number still has the place and scale of its last hop.
        _targetObject.LocalPosition = Vector3.Zero;
        _targetObject.LocalScale = new(EngineRandom.Range(_minScale, _maxScale));
        // Tied to _targetObject, through which OnDisable stops it.
        Tweens
            .Sequence()
            .Append(_targetObject.TweenLocalX(reach * _defaultValueX, whole))
            .Join(_targetObject.TweenLocalY(reach * _defaultValueY, rise))
            .Insert(rise, _targetObject.TweenLocalY(0, whole - rise).Eased(_droppingEase))
            .Insert(rise, _damageCaption.TweenAlpha(0, whole - rise))
            .OnComplete(CallOnComplete)
            .For(_targetObject);
    }

    public void CallOnComplete() => _onComplete?.Invoke();

    protected override void OnDisable() => _targetObject.KillTweens();
}
