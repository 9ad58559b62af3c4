/*
 * Pairs a background with an icon; ContentPointer fills both and registers IconRoot, so that the
 * icon stays upright while the pointer turns.
 */
namespace Veltrane.Client.UI;

/// <summary>One icon of a pointer.</summary>
public sealed class PointerView : Component
{
    [Setting]
    internal Image _background = null!;

    [Setting]
    internal Image _icon = null!;

    public RectTransform IconRoot => _icon.RectTransform;

    public void SetContent(Color background, Sprite? icon) => (_background.Color, _icon.Sprite) = (background, icon);
}
