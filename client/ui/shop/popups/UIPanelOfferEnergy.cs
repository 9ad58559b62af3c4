/*
 * Offers energy through two buttons, one that spends money and one that plays a video. Init sets
 * both up and keeps the video offer and the wanted amount of energy for later. From then on Update
 * calls Refresh on the frames that IsFrame30 picks, which redraws the timer and closes the panel
 * when the wanted amount is reached.
 */
namespace Veltrane.Client.UI;

/// <summary>Sells energy for money or for a video, and goes away once the player has what they came for.</summary>
public sealed class UIPanelOfferEnergy : AbstractWindow<UISetupPanelOfferEnergy>
{
    [Setting]
    internal SceneObject _energyContainer = null!;

    [Setting]
    internal UIButton _buttonBuy = null!;

    [Setting]
    internal OfferPriceTag _price = null!;

    [Setting]
    internal UIButton _buttonVideoOffer = null!;

    [Setting]
    internal Label _buttonVideoOfferTimer = null!;

    private ShopOfferConfig? _shopVideoOfferConfig;
    private long _targetEnergy;

    protected override bool Init(UISetupPanelOfferEnergy setup)
    {
        (_shopVideoOfferConfig, _targetEnergy) = (setup.ShopVideoOffer, setup.RequiredEnergy);
        // Buy needs an offer, so the button shows only if there is one with a price. The handler
        // asks for the offer at the click and not here, so a setup without one still opens.
        _buttonBuy.SetVisibility(setup.ShopOffer?.Price is not null);
        _buttonBuy.SetContent(() => Buy(setup.ShopOffer.Required()));
        _price.Show(setup.ShopOffer?.Price);
        _buttonVideoOffer.SetVisibility(
            setup.ShopVideoOffer is { HasVideo: true, VideoAvailability: VideoOfferAvailabilty.Available }
        );
        _buttonVideoOffer.SetContent(PlayVideo);
        // Without this the timer and the buy button would keep their old look until the first
        // Refresh.
        UpdateTimer();
        return true;
    }

    protected override void Update()
    {
        if (UILib.IsFrame30())
            Refresh();
    }

    /// <summary>Whether the energy is at its maximum, when a refill would bring nothing for its price.</summary>
    private static bool IsFull => Services.Game.Ticks >= Services.Game.User.Energy.FullAt;

    private void Buy(ShopOfferConfig offer)
    {
        // Checked again at the click, since the button's state is only as fresh as the last
        // UpdateTimer and the energy may have filled up since.
        if (IsFull)
            return;
        // A true result ends the purchase here, before any command is sent.
        if (ShopOfferClientLib.TryOpenBankWindowOnLowMoney(offer, closeTop: true))
            return;
        Services.ModelService.ProcessCommand(new ShopBuyCommand(offer.Key.Required()));
        UpdateTimer();
    }

    private void PlayVideo()
    {
        Services.VideoOffersService.Play(
            _shopVideoOfferConfig?.AdsId,
            new ShopOfferVideoAdPlayContext(_shopVideoOfferConfig)
        );
        Close();
    }

    private void Refresh()
    {
        UpdateTimer();
        // With a target of 0 the panel doesn't close by itself here. With a target of 20 it stays
        // at 19 and closes at 20.
        if (
            _targetEnergy > 0
            && EnergyLib.GetEnergyValue(Services.Game.User.Energy, Services.Game.Ticks) >= _targetEnergy
        )
            Close();
    }

    private void UpdateTimer()
    {
        // Meant: the wait is told until the player's own midnight, whatever the offer's timer holds.
        _buttonVideoOfferTimer.Text =
            Services.VideoOffersService.GetTimeForNextOffer(_shopVideoOfferConfig?.TimerId) < 1
                ? ShopUI.FreeCaption
                : LocalizationLib.LocalizeTimeHHMMorMMSS(VideoOffersService.TimeForNextEnergyOffer);
        _energyContainer.Active = !IsFull;
        _buttonBuy.SetAvailable(!IsFull);
    }
}
