/*
 * Fills a popup with an offer's title, description, picture and buy button. Init refuses a key
 * that the offer table doesn't have, before it stores the bonus that the base class runs at the
 * end. Refusing and buying both lead to Close.
 */
namespace Veltrane.Client.UI;

/// <summary>An offer that pops up with a picture and a few words of its own.</summary>
public sealed class UIPanelShopOfferTrigger : AbstractOfferPopup<UISetupPanelShopOfferTrigger>
{
    [Setting]
    internal Label _offerCaption = null!;

    [Setting]
    internal Label _offerDescription = null!;

    [Setting]
    internal Image _offerImage = null!;

    [Setting]
    internal UIButton _buttonRefuse = null!;

    [Setting]
    internal UIButtonShopOffer _buttonShopOffer = null!;

    protected override bool Init(UISetupPanelShopOfferTrigger setup)
    {
        if (Globals.Configs.ShopOfferTable.Find(setup.OfferKey) is not { } offer)
            return false;

        CloseBonus = setup.BonusIdRef;
        _buttonRefuse.SetContent(Close);
        _buttonShopOffer.SetContent(offer, "panel_offer_trigger", onBuyClick: Close);
        (_offerCaption.Text, _offerDescription.Text) = (offer.Title, offer.Description);
        // Without this component the image keeps the sprite it had.
        if (offer.GetComponent<ShopOfferTriggerViewConfig>() is { } view)
            _offerImage.Sprite = ResourcesManager.GetSprite(view.BackgroundResourceIdRef);
        return true;
    }
}
