namespace Veltrane.Client.UI;

/// <summary>Asks for a window of purchases, which a game's content may supply.</summary>
public sealed class PurchaseOffersWindowSetup(string openingPlace) : AbstractWindowSetup
{
    public string OpeningPlace => openingPlace;
}

/// <summary>Asks for that window when it is clicked.</summary>
public sealed class OpenPurchaseOffersWindow : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent pointer) =>
        InterfaceController.OpenWindow(new PurchaseOffersWindowSetup("MainHud"));
}
