/*
 * Paints one tab of a column as selected or idle, writing straight to its scene parts and keeping
 * no state of its own. Colour and border visibility are set by separate calls, so changing the
 * selection never brings back a border that was switched off.
 */
namespace Veltrane.Client.UI;

/// <summary>How a tab in a column looks, selected or not.</summary>
public sealed class TabLook : Component
{
    private static readonly Color IdleBorder = Color.White.WithAlpha(0.3f);

    [Setting]
    internal Label _name = null!;

    [Setting]
    internal Image? _icon;

    [Setting]
    internal Image _topBorder = null!;

    [Setting]
    internal Image _bottomBorder = null!;

    [Setting]
    internal SceneObject? _selection;

    /// <summary>Shades the tab while it is not selected.</summary>
    [Setting]
    internal SimpleGradient? _gradient;

    public void SetSelected(bool isSelected)
    {
        _name.Color = isSelected ? UIConsts.GreenLight : Color.White;
        _icon?.Color = _name.Color;
        // Idle borders are white at 0.3 alpha, fainter than the idle name.
        _topBorder.Color = _bottomBorder.Color = isSelected ? UIConsts.GreenLight : IdleBorder;
        _selection?.Active = isSelected;
        _gradient?.Enabled = !isSelected;
    }

    public void SwitchBordersVisibility(bool top, bool bottom) =>
        (_topBorder.SceneObject.Active, _bottomBorder.SceneObject.Active) = (top, bottom);
}
