namespace Veltrane.Client.UI;

/// <summary>One way to travel, among those that a slot's panel offers.</summary>
public sealed class UIWindowMapSlotTransportButton : Component
{
    [Setting]
    internal Image[] _images = [];

    [Setting]
    internal UIRadioBox2 _radioBox2 = null!;

    public void SetContent(Sprite? sprite)
    {
        foreach (var image in _images)
            image.Sprite = sprite;
    }

    public UIRadioBox2 GetRadioBox() => _radioBox2;
}
