/*
 * Anchors a panel to the safe area of the screen, on either axis or both, once at creation and
 * again whenever ApplySafeArea is called.
 */
namespace Veltrane.Client.UI;

/// <summary>Keeps a panel inside the part of the screen that nothing covers.</summary>
public sealed class SetCanvasBoundsIOS : Component
{
    [Setting]
    internal RectTransform _panel = null!;

    [Setting]
    internal bool _applyWidth = true;

    [Setting]
    internal bool _applyHeight = true;

    [Setting]
    internal Vector2 _defaultPosition;

    [Setting]
    internal Vector2 _defaultSizeDelta;

    private Vector2 _defaultAnchorMin;
    private Vector2 _defaultAnchorMax;

    public void ApplySafeArea(Rect area)
    {
        (_panel.AnchoredPosition, _panel.SizeDelta) = (_defaultPosition, _defaultSizeDelta);
        // Anchors are shares of the screen: at a width of 2000, an area from 100 to 1900 gives
        // 0.05 and 0.95.
        _panel.AnchorMin = Anchor(area.Min / Display.Size, _defaultAnchorMin);
        _panel.AnchorMax = Anchor(area.Max / Display.Size, _defaultAnchorMax);
    }

    /// <summary>
    /// The anchors must be saved first, since ApplySafeArea overwrites them and falls back on the
    /// saved ones for an axis that is switched off.
    /// </summary>
    protected override void OnCreate()
    {
        (_defaultAnchorMin, _defaultAnchorMax) = (_panel.AnchorMin, _panel.AnchorMax);
        ApplySafeArea(Display.SafeArea);
    }

    private Vector2 Anchor(Vector2 safe, Vector2 own) =>
        new((_applyWidth ? safe : own).X, (_applyHeight ? safe : own).Y);
}
