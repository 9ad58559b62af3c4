/*
 * Sizes and stacks the side panel's three cards once per enabling, as soon as a panel instance
 * exists. The cell size and horizontal position come from the entry whose proportions match the
 * display, or from defaults.
 */
namespace Veltrane.Client.UI;

/// <summary>Fits the side panel into the room that the screen's proportions leave beside a window.</summary>
public sealed class CrunchForTripleOffers : Component
{
    private const float AspectTolerance = 0.01f;
    private const float CardX = -5;
    private const float CardGap = 50;
    private const float LayoutY = -150;

    [Setting]
    internal ChangeGridSizeOnAspectEntry[] _entries = [];

    [Setting]
    internal Vector2 _default;

    private bool _isFitted;

    /// <summary>
    /// A change of display size is picked up only after the component has been disabled and enabled
    /// again.
    /// </summary>
    protected override void OnDisable() => _isFitted = false;

    protected override void Update()
    {
        if (!_isFitted && TripleOfferPanel.Instance is { } panel)
            Fit(panel);
    }

    private void Fit(TripleOfferPanel panel)
    {
        _isFitted = true;
        var aspect = (float)Display.Width / Display.Height;
        // Proportions are compared, not pixels: 1920 by 1080 matches an entry of 16 by 9.
        var entry = Array.Find(
            _entries,
            entry => MathF.Abs((float)entry.Width / entry.Height - aspect) < AspectTolerance
        );
        var size = entry?.CellSize ?? _default;
        RectTransform[] places = [panel.View0, panel.View1, panel.View2];
        // With cards 200 high, the places sit at 0, 250 and 500.
        foreach (var (i, place) in places.Index())
            (place.SizeDelta, place.AnchoredPosition) = (size, new(CardX, i * (size.Y + CardGap)));
        panel.Layout.AnchoredPosition = new(entry?.XPosition ?? 0, LayoutY);
    }
}
