/*
 * Opens the energy panel with the offer of _offerId and the map's energy video offer; when
 * _offerId is not in the table, a click does nothing and makes no sound.
 */
namespace Veltrane.Client.UI;

/// <summary>Opens the panel that sells energy.</summary>
public sealed class UIButtonShowOffer : Component, IPointerClickHandler
{
    [Setting]
    internal string? _offerId;

    public void OnPointerClick(PointerEvent pointer)
    {
        var offers = Globals.Configs.ShopOfferTable;
        if (offers.Find(_offerId) is not { } offer)
            return;

        UILib.PlayClick();
        InterfaceController.OpenPanel(
            new UISetupPanelOfferEnergy(offer, offers.Find(Globals.Configs.GlobalMap.EnergyVideoOfferId), 0)
        );
    }
}
