/*
 * Init binds the provider through the base class and takes the starting value; Update then
 * compares each frame's value with the last one, and a drop restarts the blink at full strength.
 * The blink's phase runs on regardless, and only its strength tells whether it shows.
 */
namespace Veltrane.Client.UI;

/// <summary>Tints a picture by the avatar's health, and makes it blink at each wound.</summary>
public sealed class UIParameterHighlight : UIParameterPresenter
{
    [Setting]
    internal Image _image = null!;

    [Setting]
    internal ParameterHighlightData _highlightData = null!;

    /// <summary>Switched off while the tint is clear.</summary>
    [Setting]
    internal SceneObject _root = null!;

    private int _valuePrev;
    private float _blinkTime;
    private float _blinkIntensity;

    public override void Init(ParameterPresenterData data)
    {
        base.Init(data);
        // Taken before the first Update, which would otherwise compare against zero.
        _valuePrev = ValueCurr;
        if (data.Icon is { } name && BuiltInAssets.Load<Sprite>(name) is { } icon)
            _image.Sprite = icon;
        Update();
    }

    protected override void Update()
    {
        var value = ValueCurr;
        _blinkTime = (_blinkTime + Time.Delta * _highlightData.BlinkSpeed) % 1;
        // At a fade speed of 0.5, a blink dies out two seconds after the last drop.
        _blinkIntensity =
            value < _valuePrev ? 1 : Maths.Clamp01(_blinkIntensity - Time.Delta * _highlightData.BlinkFadeSpeed);
        _valuePrev = value;
        _image.Color = _highlightData.SampleColor(ValuePercent, _blinkTime, _blinkIntensity);
        (_root.Active, _image.Enabled) = (_image.Alpha > 0, true);
    }
}
