/*
 * Keeps one offer and shows the buttons that fit its state. SetContent stores the offer and its
 * callbacks, hands the offer to the timer and calls UpdateButtons, which reads the offer's state
 * afresh; timer events and a periodic check in Update lead there too. A click on the price or
 * video button runs Buy, which sets _isClicked until OnBought or SetVisibility clears it. Before
 * SetContent has run there is no offer, and both UpdateButtons and Buy return at once.
 */
namespace Veltrane.Client.UI;

/// <summary>Buys an offer, and looks the part: a price, a video to watch or to wait for, or nothing to be had.</summary>
public sealed class UIButtonShopOffer : Component
{
    [Setting]
    internal UIButton _buttonBuyPrice = null!;

    [Setting]
    internal OfferPriceTag _price = null!;

    [Setting]
    internal UIButton _buttonBuyVideo = null!;

    [Setting]
    internal SceneObject _buttonBuyVideoDisabled = null!;

    [Setting]
    internal SceneObject? _buttonDisabledCaption;

    [Setting]
    internal UIButton _buttonBuyVideoLoading = null!;

    [Setting]
    internal UILootboxTimer _timer = null!;

    [Setting]
    internal SceneObject? _unavailableObject;

    private ShopOfferConfig? _currentConfig;
    private Action? _onBuyClick;
    private Action? _onBuyComplete;
    private bool _isClicked;

    /// <summary>The name of the screen that the button is on.</summary>
    public string? InitScreen { get; private set; }

    public void SetContent(
        ShopOfferConfig offer,
        string initScreen,
        Action? onBuyClick = null,
        Action? onBuyComplete = null
    )
    {
        (_currentConfig, InitScreen, _onBuyClick, _onBuyComplete) = (offer, initScreen, onBuyClick, onBuyComplete);
        _timer.SetContent(offer);
        UpdateButtons();
    }

    /// <summary>
    /// Clears the click as well, so that a button shown again is not taken for one still waiting on
    /// a purchase.
    /// </summary>
    public void SetVisibility(bool isVisible) => (_isClicked, SceneObject.Active) = (false, isVisible);

    protected override void OnCreate()
    {
        _buttonBuyPrice.SetContent(Buy);
        _buttonBuyVideo.SetContent(Buy);
        _buttonBuyVideoLoading.SetContent(() => Refusal.Show("descriptionVideoIsLoading", icon: HintIcon.Warning));
        _timer.OnTimerSet += UpdateButtons;
        _timer.OnTimerExpired += UpdateButtons;
    }

    protected override void Update()
    {
        // Nothing here announces a change of video availability, so it is polled, and only for
        // offers with an ad.
        if (UILib.IsFrame30() && _currentConfig?.AdsIdRef is not null)
            UpdateButtons();
    }

    private void UpdateButtons()
    {
        if (_currentConfig is not { } offer)
            return;

        var isRestricted = offer.IsRestricted();
        var hasPrice = !isRestricted && offer.HasPrice();
        // Null stands for no video or for a restricted offer: a restricted offer with a price gets
        // neither buy button, but the disabled and unavailable parts.
        VideoOfferAvailabilty? video = !isRestricted && offer.HasVideo ? offer.VideoAvailability : null;

        _price.Show(offer.Price, offer.Discount);
        _buttonBuyPrice.SetVisibility(hasPrice);
        _buttonBuyVideo.SetVisibility(
            video == VideoOfferAvailabilty.Available && !offer.IsDisabledByTimer() && !_isClicked
        );
        _buttonBuyVideoLoading.SetVisibility(
            video is not null && (_isClicked || video == VideoOfferAvailabilty.Loading)
        );
        _buttonBuyVideoDisabled.Active = isRestricted || video == VideoOfferAvailabilty.NotAvailable;
        _buttonDisabledCaption?.Active = video == VideoOfferAvailabilty.NotAvailable;
        _unavailableObject?.Active = !hasPrice && video is null;
    }

    private void Buy()
    {
        if (_currentConfig is not { } offer)
            return;

        _isClicked = true;
        _onBuyClick?.Invoke();
        ShopOfferClientLib.Buy(offer, closeTop: true, OnBought);
    }

    private void OnBought()
    {
        _isClicked = false;

        // The purchase may have closed the window that the button was in.
        if (this.IsAlive())
            UpdateButtons();
        // Outside the check, so the caller hears of the purchase even when this button is gone.
        _onBuyComplete?.Invoke();
    }
}
