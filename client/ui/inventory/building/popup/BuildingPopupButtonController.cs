namespace Veltrane.Client.UI;

/// <summary>A button whose colour says beforehand whether it will do what it offers.</summary>
public sealed class BuildingPopupButtonController : Component
{
    [Setting]
    internal Button _button = null!;

    [Setting]
    internal Image _image = null!;

    [Setting]
    internal Color _positiveSprite;

    [Setting]
    internal Color _negativeSprite;

    public event Action? OnClick;

    public void SetSprite(bool isPositive) => _image.Color = isPositive ? _positiveSprite : _negativeSprite;

    protected override void OnCreate() => _button.Clicked += () => OnClick?.Invoke();
}
