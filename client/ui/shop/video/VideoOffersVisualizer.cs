/*
 * Show remembers the trigger, then tries the forced video and, failing that, the panel of
 * voluntary ones. A finished forced video opens the panel for a free pick; in the voluntary panel
 * a choice plays that offer's video first. After a pick or an ended voluntary video the voluntary
 * panel is tried again, so the round goes on until the player leaves it, its restriction fails or
 * no offer remains. The trigger and the open panel are shared by all these steps, including
 * callbacks that run long after Show has returned.
 */
namespace Veltrane.Client.UI;

/// <summary>Leads the player through a trigger's videos: perhaps one that is forced on them, then as many as they choose.</summary>
public sealed class VideoOffersVisualizer(ShopOfferService shopOfferService, VideoOffersService videoOffersService)
{
    private static readonly ILog Log = LogManager.GetLogger<VideoOffersVisualizer>();

    private readonly ShopOfferService _shopOfferService =
        shopOfferService ?? throw new ArgumentNullException(nameof(shopOfferService));
    private readonly VideoOffersService _videoOffersService =
        videoOffersService ?? throw new ArgumentNullException(nameof(videoOffersService));
    private OfferPopupTriggerConfig? _currentTriggerConfig;
    private VideoOfferAdsPanel? _currentPanel;

    private static AdsConstantsConfig Ads => Globals.Configs.AdsConstants;

    /// <summary>Whether anything was shown.</summary>
    public bool Show(OfferPopupTriggerConfig? triggerConfig)
    {
        if (triggerConfig is not { Offers.Count: > 0 })
        {
            Log.Debug("No video offers to show");
            return false;
        }

        // Set before either attempt, because the offers are filtered by this trigger, and the
        // later callbacks filter by it again.
        _currentTriggerConfig = triggerConfig;
        return TryShowForceAds() || TryShowVoluntarilyAds();
    }

    private bool TryShowForceAds()
    {
        // The offers are checked before the video is played, since a finished forced video is paid
        // for by a pick from them.
        if (
            !Ads.ForceVideoAdRestrictionIdRef.Holds()
            || GetAvailableVideoOffers() is []
            || _videoOffersService.GetOfferAvailability(Ads.ForceVideoOfferId) != VideoOfferAvailabilty.Available
        )
            return false;

        _videoOffersService.Play(Ads.ForceVideoOfferId, new VideoAdPlayCallbackContext(ForceVideoOfferShown));
        return true;
    }

    /// <summary>
    /// A skipped or failed video earns no free pick, but the player may still be offered the
    /// voluntary panel.
    /// </summary>
    private void ForceVideoOfferShown(VideoResult result) =>
        _ = result == VideoResult.Finished ? TryOpenPanel(isPickingReward: true) : TryShowVoluntarilyAds();

    private bool TryShowVoluntarilyAds() =>
        Ads.VoluntarilyVideoAdRestrictionIdRef.Holds() && TryOpenPanel(isPickingReward: false);

    private bool TryOpenPanel(bool isPickingReward)
    {
        if (GetAvailableVideoOffers() is not [_, ..] offers)
            return false;

        // Unhooks the previous panel first; otherwise its later closing would call ForgetPanel and
        // drop the new panel from the field.
        ForgetPanel();
        _currentPanel =
            InterfaceController.OpenPanel(new VideoOfferAdsSetup(offers, isPickingReward)) as VideoOfferAdsPanel;
        _currentPanel?.PickedReward += PickedReward;
        _currentPanel?.OnClose += ForgetPanel;
        return true;
    }

    /// <summary>
    /// Offers whose video is still loading are kept, as only NotAvailable rules one out.
    /// </summary>
    private List<ShopOfferConfig> GetAvailableVideoOffers() =>
        [
            .. _shopOfferService.AvailableOffers.Where(offer =>
                offer.HasVideo
                && _videoOffersService.GetOfferAvailability(offer.AdsId) != VideoOfferAvailabilty.NotAvailable
                && _currentTriggerConfig?.Offers.Contains(offer.Key) == true
            ),
        ];

    private void PickedReward(ShopOfferConfig offer, bool isPickedReward)
    {
        InterfaceController.Close(_currentPanel);
        ForgetPanel();
        // The cooldown starts at the choice, so a video that is then skipped or fails has started
        // it too.
        Services.ShopTriggerService.SetTriggerCooldown(_currentTriggerConfig.Required());
        // True means that the video was watched before the panel opened, so the offer is granted
        // at once.
        if (isPickedReward)
        {
            Services.ModelService.ProcessCommand(new ShopBuyForceAdOfferCommand(offer.Key.Required()));
            TryShowVoluntarilyAds();
        }
        else
        {
            _videoOffersService.Play(
                offer.AdsId,
                new VideoAdPlayCallbackContext(result => VoluntarilyVideoAdsShown(offer, result))
            );
        }
    }

    private void VoluntarilyVideoAdsShown(ShopOfferConfig offer, VideoResult result)
    {
        // Only a video watched to the end buys the offer, while the panel is offered again
        // whatever the result.
        if (result == VideoResult.Finished)
            Services.ModelService.ProcessCommand(new ShopBuyCommand(offer.Key.Required()));
        TryShowVoluntarilyAds();
    }

    private void ForgetPanel()
    {
        _currentPanel?.PickedReward -= PickedReward;
        _currentPanel?.OnClose -= ForgetPanel;
        _currentPanel = null;
    }
}
