/*
 * Shows whichever of its two views suits the banner's type; a banner of any other type leaves both
 * hidden.
 */
namespace Veltrane.Client.UI;

/// <summary>One banner: an offer's card, or a picture.</summary>
public sealed class ShopOfferViewStackElement : Component
{
    public const string Placement = ShopOffersListView.Placement;

    [Setting]
    internal ShopOfferView _offerView = null!;

    [Setting]
    internal ShopStackBannerView _bannerView = null!;

    public void SetContent(ShopBannerConfig banner)
    {
        // Both views are switched on every call, because the scroll reuses elements and one that
        // held a card may be given a picture next.
        _offerView.SetVisibility(banner.Type is ShopBannerShopOfferConfig);
        _bannerView.SceneObject.Active = banner.Type is ShopBannerArtConfig;
        if (banner.Type is ShopBannerShopOfferConfig card)
            _offerView.SetContent(card.ShopOfferIdRef.Required(), Placement);
        else if (banner.Type is ShopBannerArtConfig art)
            _bannerView.SetContent(art.BackgroundResourceIdRef, banner.InterfaceId);
    }
}
