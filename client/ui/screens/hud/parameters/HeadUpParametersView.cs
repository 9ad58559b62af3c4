namespace Veltrane.Client.UI;

/// <summary>A sign that appears, in orange, when a parameter runs low, and turns red when it has run out.</summary>
public sealed class HeadUpParametersView : ControlBaseParameters
{
    [Setting]
    internal SpriteRenderer? _worldSprite;

    [Setting]
    internal Image? _image;

    [Setting]
    internal Color _warningColor = UIConsts.OrangeLight;

    [Setting]
    internal float _warningValue = 0.2f;

    [Setting]
    internal Color _lowColor = UIConsts.RedLight;

    [Setting]
    internal float _lowValue = 0.01f;

    public override void UpdateView()
    {
        SceneObject.Active = NormalizedValue < _warningValue;
        var color = NormalizedValue <= _lowValue ? _lowColor : _warningColor;
        _worldSprite?.Color = color;
        _image?.Color = color;
    }
}
