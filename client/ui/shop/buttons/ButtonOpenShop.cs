/*
 * Opens the shop window on a click and keeps a count of offers reported as available. The
 * service's event is joined in OnCreate and left in OnDestroy, so that the service does not go on
 * calling a destroyed button.
 */
namespace Veltrane.Client.UI;

/// <summary>Opens the shop, and counts the offers that have gone on sale since it last did.</summary>
public sealed class ButtonOpenShop : Component, IPointerClickHandler
{
    [Setting]
    internal Image? _icon;

    [Setting]
    internal SceneObject? _selectionMarker;

    [Setting]
    internal CounterUI? _counter;

    [Setting]
    internal string? _targetCategory;

    private readonly WindowToggleButtonHelper _helper = new();

    public void OnPointerClick(PointerEvent pointer)
    {
        UILib.PlayClick();
        // While the helper is active, the count and the open windows are left alone, and just the
        // request to open the shop is made.
        if (!_helper.IsActive)
        {
            _counter?.Count = 0;
            InterfaceController.Instance.CloseAllOpenedWindows();
        }

        InterfaceController.OpenWindow(new UISetupWindowShop(_targetCategory));
    }

    protected override void OnCreate()
    {
        _counter?.Count = 0;
        Services.ShopOfferService.OfferChanged += OnOfferChanged;
        _helper.Initialize(_icon, _selectionMarker, typeof(UIWindowShop));
        _helper.SetActive(false);
    }

    protected override void OnDestroy()
    {
        Services.ShopOfferService.OfferChanged -= OnOfferChanged;
        _helper.TearDown();
    }

    /// <summary>
    /// Counts reports, not distinct offers: one offer reported as available twice adds two.
    /// </summary>
    private void OnOfferChanged(ShopOffer offer)
    {
        if (offer.IsAvailable)
            _counter?.Count += 1;
    }
}
