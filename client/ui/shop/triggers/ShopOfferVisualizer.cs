/*
 * Chooses an offer for a trigger and opens the panel that suits it. TryShowFirstAvailable finds
 * the offer and passes it to ShowFullScreenOfferPopup, which clears the screen and then opens
 * either the custom trigger panel or the general fullscreen one. The offer's trigger view
 * component decides between the two.
 */
namespace Veltrane.Client.UI;

/// <summary>Opens the popup for the first offer of a trigger that is on sale.</summary>
public sealed class ShopOfferVisualizer(ShopOfferService shopOfferService)
{
    private static readonly ILog Log = LogManager.GetLogger<ShopOfferVisualizer>();

    private readonly ShopOfferService _shopOfferService =
        shopOfferService ?? throw new ArgumentNullException(nameof(shopOfferService));

    /// <summary>True as soon as there is an offer, even if its panel then stays shut for want of a video.</summary>
    public bool TryShowFirstAvailable(OfferPopupTriggerConfig trigger)
    {
        // Priority follows the order of the service's available offers, not the order in which the
        // trigger lists them.
        if (
            _shopOfferService.AvailableOffers.FirstOrDefault(offer => trigger.Offers.Contains(offer.Key))
            is not { } first
        )
            return false;
        ShowFullScreenOfferPopup(first, trigger);
        return true;
    }

    public void ShowFullScreenOfferPopup(ShopOfferConfig offer, OfferPopupTriggerConfig trigger)
    {
        Log.Info($"Showing popup for offer '{offer.Key}' triggered by '{trigger.Key}'");
        // An avatar in the middle of an interaction has it rejected before the popup opens.
        if (Services.Game.CurrentAvatar is { Interaction: not null } avatar)
            Services.ModelService.ProcessCommand(new RejectInteractionCommand(avatar));

        // Only the first non-null component counts; without one, the panel gets no close bonus.
        var closeBonus = trigger.Components.FirstOrDefault(component => component is not null);
        InterfaceController.Instance.CloseAllOpenedPanels();
        if (offer.GetComponent<ShopOfferTriggerViewConfig>() is not null)
            OpenCustomTriggerPanel(offer, closeBonus);
        else
            InterfaceController.OpenPanel(
                new FullscreenOfferSetup(offer.Key.Required(), closeBonus?.BonusIdRef, offer.View?.Size)
            );
    }

    public void OpenCustomTriggerPanel(ShopOfferConfig offer, OfferPopupTriggerComponentCloseBonusConfig? closeBonus)
    {
        // Only an offer that has a video and no price can be held back, and only while that video
        // is not available. A priced offer opens whatever its video's state.
        if (offer.Price is not null || !offer.HasVideo || offer.VideoAvailability == VideoOfferAvailabilty.Available)
            InterfaceController.OpenPanel(
                new UISetupPanelShopOfferTrigger(offer.Key.Required(), closeBonus?.BonusIdRef)
            );
    }
}
