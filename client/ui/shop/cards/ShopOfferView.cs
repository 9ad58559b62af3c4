/*
 * Fills a card from an offer, keeps its buy button up to date and starts the purchase. SetContent
 * draws the fixed parts, then calls Refresh and subscribes; after that, notifications, the offer
 * service and, for offers with an ad, LateUpdate call Refresh again. Refresh stores _disabled,
 * _unknownPrice and _restricted, which CanBuy combines and UpdateDisabledState turns into the look
 * of the button. SetContent has to come before any method that reads Offer, which requires a
 * stored configuration. LateUpdate also reports the card once it is fully on screen.
 */
namespace Veltrane.Client.UI;

/// <summary>The card of an offer, wherever one is shown. A template has only the parts that it has room for.</summary>
public class ShopOfferView : Component, INotificationListener
{
    public const string ButtonBuyInappConfig = "buttonBuyInapp";
    public const string ButtonBuyInappGoldConfig = "buttonBuyInappGold";
    public const string ButtonBuyVideoConfig = "buttonBuyVideo";

    private const string DisabledMode = "Disabled";
    private const int PriceFace = 0;
    private const int WaitingFace = 1;

    private static readonly ILog Log = LogManager.GetLogger<ShopOfferView>();

    [Setting]
    internal Image? _icon;

    [Setting]
    internal Label? _header;

    [Setting]
    internal Label? _description;

    [Setting]
    internal Image? _popupArt;

    [Setting]
    internal UIColorSwitcher? _color;

    [Setting]
    internal OfferBadges? _badges;

    [Setting]
    internal OfferItemCells? _items;

    [Setting]
    internal OfferPriceTag? _price;

    [Setting]
    internal UILootboxTimer? _timer;

    [Setting]
    internal UIButton? _buttonBuy;

    [Setting]
    internal Button? _buttonShowFullscreen;

    [Setting]
    internal SceneObject? _lootboxRoot;

    [Setting]
    internal UIColorSwitcherConfig? _lootboxButtonColor;

    [Setting]
    internal bool _alwaysShowFullPrice;

    [Setting]
    internal bool _alwaysShowItemSet;

    [Setting]
    internal bool _useConfigDescriptionLogic;

    /// <summary>The card is in a popup, which has to go if the player is sent to the bank.</summary>
    [Setting]
    internal bool _isFullscreen;

    [Setting]
    internal string? _trackShowEventName = "show";

    /// <summary>
    /// The money whose changes are listened to. Null also means that the card has not subscribed to
    /// anything yet, which Subscribe and OnDestroy rely on.
    /// </summary>
    private Money? _watchedMoney;
    private string? _placement;
    private string _buttonNormalColor = ButtonBuyInappConfig;
    private bool _disabled;
    private bool _unknownPrice;
    private bool _restricted;
    /// <summary>
    /// Set by Buy when the purchase may go ahead; it only matters for the waiting face of a video
    /// that is loading.
    /// </summary>
    private bool _isClicked;
    private bool _isShowTracked;

    public ShopOfferConfig? ShopOfferConfig { get; private set; }
    public bool ShowFullPrice { get; private set; }

    private ShopOfferConfig Offer => ShopOfferConfig.Required();
    private bool IsGold => Offer.GetComponent<ShopOfferGoldViewConfig>() is not null;

    public virtual void OnNotification(object sender, INotificationContainer container)
    {
        // The card listens to two senders: the money counts only when it has changed, and any
        // other sender only when a shop purchase is complete.
        if (
            sender == _watchedMoney
                ? container.Has<NotificationChanged>()
                : container.Has<NotificationShopBuyComplete>()
        )
            Refresh();
    }

    /// <param name="placement">Where the card is, for analytics.</param>
    public virtual void SetContent(ShopOfferConfig offer, string placement)
    {
        // The caller's row may be of a configuration that has since been replaced.
        ShopOfferConfig = offer = Globals.Configs.ShopOfferTable[offer.Key.Required()];
        _placement = placement;
        var view = offer.View;
        ShowFullPrice = view?.ShowFullPrice ?? _alwaysShowFullPrice;

        _icon.ShowSprite(offer.IconIdRef);
        _popupArt.ShowSprite(view?.PopupArtIdRef);
        _color?.SetColor(view?.BackgroundColor == nameof(UIColor.Gray) ? UIColor.Gray : UIColor.Blue);
        _header?.Text = offer.Title;
        // Gold offers never ask for a plain row; others do if the template insists or their view
        // names an item set.
        _items?.FillItems(offer, !IsGold && (_alwaysShowItemSet || !string.IsNullOrEmpty(view?.ItemSetView)));
        _badges?.Show(offer);
        _lootboxRoot?.Active = false;
        var isDescribed =
            view is not null && _useConfigDescriptionLogic
                ? view.ShowDescription
                : offer.Description.Length > 0 && !IsGold;
        _description.ShowText(isDescribed ? offer.Description : null);
        // On the first call the timer's events have no handler yet, so Refresh must follow to take
        // the timer's state into account.
        _timer?.SetContent(offer);

        Refresh();
        Subscribe();
    }

    public virtual void Refresh()
    {
        // Has to run first: it sets the flags and the button colour that CheckRestrictions then
        // applies through UpdateDisabledState. The other way round, the button would show the
        // state of the refresh before.
        UpdateOfferPrice();
        CheckRestrictions();
    }

    /// <summary>
    /// Renews only the restriction; _disabled and _unknownPrice stay as the last UpdateOfferPrice
    /// left them.
    /// </summary>
    public void CheckRestrictions()
    {
        _restricted = Offer.IsRestricted();
        UpdateDisabledState();
    }

    public bool CanBuy() => !_restricted && !_disabled && !_unknownPrice;

    public void ShowFullscreen()
    {
        if (Offer.IsLootbox || Offer.GetComponent<LootboxViewConfig>() is not null)
            ShowInfoPanel();
        else
            InterfaceController.OpenPanel(new FullscreenOfferSetup(Offer.Key.Required(), null, Offer.View?.Size));
    }

    public void ShowInfoPanel() => InterfaceController.OpenPanel(new WindowSetupLootboxInfo(Offer));

    public void ShowLootboxWindow()
    {
        // The restriction may have changed since the last refresh, so it is read again before
        // CanBuy is asked.
        CheckRestrictions();
        if (!CanBuy())
            return;

        InterfaceController.CloseAll();
        InterfaceController.OpenWindow(
            new WindowSetupLootbox(Offer, Offer.PurchaseItemDropSetIdRef?.Items ?? [], null, null)
        );
    }

    public void SetVisibility(bool isVisible) => SceneObject.Active = isVisible;

    /// <summary>
    /// Lets the card report itself again. SetContent does not do this, so a card given another
    /// offer stays silent until this is called.
    /// </summary>
    public void ResetTracked() => _isShowTracked = false;

    protected override void OnCreate()
    {
        _buttonBuy?.SetContent(Buy);
        _buttonShowFullscreen?.Clicked += ShowFullscreen;
    }

    protected override void OnEnable() => _isClicked = false;

    protected override void OnDisable() => _isClicked = false;

    protected override void OnDestroy()
    {
        if (_watchedMoney is null)
            return;

        Services.ShopOfferService.OfferChanged -= OnOfferChanged;
        NotificationCenter.RemoveListener(Services.Game, this);
        NotificationCenter.RemoveListener(_watchedMoney, this);
    }

    // Late, so that a new card is not taken for seen before its list has placed it.
    protected override void LateUpdate()
    {
        if (ShopOfferConfig is not { } offer)
            return;

        if (UILib.IsFrame30() && offer.AdsIdRef is not null)
            Refresh();
        if (!_isShowTracked && !string.IsNullOrEmpty(_trackShowEventName))
            TrackIfSeen(offer);
    }

    private void TrackIfSeen(ShopOfferConfig offer)
    {
        // Brings pending layout up to date, as the check below depends on where the card really
        // is.
        LayoutEngine.Flush();
        if (!this.RectTransform.IsFullyOnScreen)
            return;

        _isShowTracked = true;
        Platform.Track(
            "offer",
            new()
            {
                ["placement"] = _placement,
                ["offer_action"] = _trackShowEventName,
                ["offer_id"] = offer.Key,
            }
        );
        Log.Debug($"Tracked action '{_trackShowEventName}' of offer {offer.Key}");
    }

    private void Subscribe()
    {
        // These subscriptions are made once, however often SetContent runs, or each event would be
        // handled several times. Only the money listener is moved later: a second call with the
        // same money returns below, and one with a new money object swaps that listener alone.
        if (_watchedMoney is null)
        {
            Services.ShopOfferService.OfferChanged += OnOfferChanged;
            NotificationCenter.AddListener(Services.Game, this);
            _timer?.OnTimerSet += UpdateDisabledState;
            _timer?.OnTimerExpired += UpdateDisabledState;
        }

        // The side panel's cards outlive the player's record.
        if (_watchedMoney == Services.Game.User.Money)
            return;
        NotificationCenter.RemoveListener(_watchedMoney, this);
        NotificationCenter.AddListener(_watchedMoney = Services.Game.User.Money, this);
    }

    private void OnOfferChanged(ShopOffer offer)
    {
        // Matched by key, because the configuration object may have been replaced by another for
        // the same offer.
        if (offer.Config.Key == Offer.Key)
            Refresh();
    }

    private void UpdateOfferPrice()
    {
        var offer = Offer;
        VideoOfferAvailabilty? video = offer.AdsIdRef is null ? null : offer.VideoAvailability;
        // An offer with an ad needs no price, so only one without an ad can have an unknown price.
        _unknownPrice = video is null && !offer.HasPrice();
        _disabled = offer.DisplayMode == DisabledMode || !Services.ShopOfferService.IsAvailable(offer.Key);
        _buttonBuy
            ?.Get<ContentsSwitcher>()
            ?.SetContent(video == VideoOfferAvailabilty.Loading && _isClicked ? WaitingFace : PriceFace);
        if (video is null)
        {
            _buttonNormalColor = IsGold ? ButtonBuyInappGoldConfig : ButtonBuyInappConfig;
            _price?.Show(offer.Price, ShowFullPrice ? offer.Discount : 0);
        }
        else
        {
            UpdateVideoOfferPrice(video.Value);
        }
    }

    private void UpdateVideoOfferPrice(VideoOfferAvailabilty video)
    {
        _buttonNormalColor = ButtonBuyVideoConfig;
        // Adds to the value that UpdateOfferPrice has just set; a plain assignment would let an
        // available video enable an offer that its display mode or the service has ruled out.
        _disabled |= Offer.IsDisabledByTimer() || video != VideoOfferAvailabilty.Available;
        _price?.ShowVideo();
    }

    /// <summary>
    /// Applies the stored flags without computing them again, so callers renew those they depend on
    /// first.
    /// </summary>
    private void UpdateDisabledState()
    {
        var isActive = CanBuy();
        _buttonBuy?.SetActiveColor(isActive, _buttonNormalColor);
        _buttonBuy?.SetAvailable(isActive);
        _lootboxButtonColor?.SetConfigColor(_buttonNormalColor);
        _lootboxButtonColor?.SetColor(isActive);
    }

    private void Buy()
    {
        // Only a card beside a window slides, and a sliding one is changing its offer under the pointer: the click of a
        // burst meant for the offer that went would buy the one that comes.
        if (Tweens.IsPlaying(this))
            return;

        CheckRestrictions();
        _isClicked = CanBuy();
        // The local keeps the offer that was bought, so the callback reports on that one even if
        // the card has been given another by then.
        if (_isClicked && Offer is var offer)
        {
            // Counted before the purchase and again inside the callback: 3 units before and 5
            // after mean that goods went to the mailbox, while 3 and 3 mean that none did.
            var mailed = MailedUnits();
            ShopOfferClientLib.Buy(offer, _isFullscreen, () => OnBought(offer, MailedUnits() > mailed));
        }
    }

    private static int MailedUnits() => Services.Game.User.EndlessBag.Entries.Sum(entry => entry.Item.Quantity);

    private void OnBought(ShopOfferConfig offer, bool isMailed)
    {
        _isClicked = false;
        // The card may be gone by the time the purchase completes; the notice below is opened all
        // the same.
        if (this.IsAlive())
            Refresh();

        // Goods in the mailbox come unseen, so the notice leads there. Goods put straight into the bag, beside the window
        // they were bought from, are only told of. A loot box has a window for that, and a video has not paid yet.
        if (!offer.HasVideo && !offer.IsLootbox)
            InterfaceController.OpenPanel(
                HintPanelSetup.CreateBuySuccess(
                    offer.GetComponent<ShopOfferGoldViewConfig>() is not null,
                    isMailed ? offer.GetFirstBoughtItemId() : null
                )
            );
    }
}
