namespace Veltrane.Client.UI;

/// <summary>Offers a dead player the way back: home for nothing, or, away from home, on the spot for a price.</summary>
public sealed class UIScreenRevive : AbstractScreenSetupable<ReviveScreenSetup>
{
    [Setting]
    internal Image _homeImage = null!;

    [Setting]
    internal UIButton _reviveHomeButton = null!;

    [Setting]
    internal Label _reviveText = null!;

    /// <summary>The paid choice, shown only in the layout of two.</summary>
    [Setting]
    internal SceneObject _deathObject = null!;

    [Setting]
    internal Image _deathLocationImage = null!;

    [Setting]
    internal UIButton _paidReviveButton = null!;

    [Setting]
    internal Label _revivePrice = null!;

    /// <summary>The panel that holds both choices.</summary>
    [Setting]
    internal RectTransform _contentPanel = null!;

    [Setting]
    internal float _oneContentSize;

    [Setting]
    internal float _twoContentSize;

    /// <summary>The panel of the way home.</summary>
    [Setting]
    internal RectTransform _homePanel = null!;

    [Setting]
    internal float _oneSize;

    [Setting]
    internal float _twoSize;

    private static ShopOfferConfig Offer => Globals.Configs.ShopConstants.ReviveOfferIdRef.Required();

    private static PriceConfig Price => Offer.Price.Required();

    /// <summary>The player's money is to be seen, but nothing on that panel pressed.</summary>
    public static void ShowTopPanel()
    {
        if (InterfaceController.OpenHUDPanel(new TopPanelElementSetup()) is { } panel)
            (panel.GetInChildren<Canvas>()?.SceneObject ?? panel.SceneObject).GetOrAdd<CanvasGroup>().BlocksPointer =
                false;
    }

    /// <summary>Says whether the player cannot pay, and then shows the ways to more money.</summary>
    public static bool TryOpenWindowOnLowMoney()
    {
        if (Services.Game.User.Money.Amount(Price.MoneyId.Required()) >= Price.Amount)
            return false;

        InterfaceController.OpenPanel(new ShopDeathSetup());
        return true;
    }

    public static void Track(string type) => Platform.Track("resurrection", new() { ["resurrection_type"] = type });

    public void DieAndReviveAtHome()
    {
        Services.PlayerHealthChecker.SuspendAvatar(showItemHint: !Services.Game.IsUserAtSoftDeath());
        InterfaceController.Close(this);
        Track("free");
    }

    public void PaidRevive()
    {
        if (TryOpenWindowOnLowMoney())
            return;

        Services.ModelService.ProcessCommand(new ShopBuyCommand(Offer.Key.Required()));
        InterfaceController.Close(this);
        Track("gold");
    }

    protected override void OnEnable()
    {
        _reviveHomeButton.SetContent(DieAndReviveAtHome);
        _paidReviveButton.SetContent(PaidRevive);
    }

    protected override bool Init(ReviveScreenSetup setup)
    {
        ShowTopPanel();
        var user = Services.Game.User;
        _homeImage.Sprite = PictureOf(
            user.GlobalMap.Slots.GetValueOrDefault(user.GlobalMap.HomeSlotId ?? "")?.LocationConfig
        );
        _reviveText.Text = ReviveUtils.SubstituteSlotTimer(_reviveText.Text);

        var placeOfDeath = user.IsAtHome() ? null : Services.Game.CurrentLocation;
        ApplyLayout(hasTwoChoices: placeOfDeath is not null);
        if (placeOfDeath is null)
            return true;

        _deathLocationImage.Sprite = PictureOf(placeOfDeath.Config);
        if (!Services.ShopOfferService.IsAvailable(Offer.Key))
            _paidReviveButton.SetAvailable(false);
        _revivePrice.Text = $"{Price.Amount}";
        return true;
    }

    /// <summary>Only the heights change; the widths stay as they are.</summary>
    private void ApplyLayout(bool hasTwoChoices)
    {
        _deathObject.Active = hasTwoChoices;
        SetHeight(_contentPanel, hasTwoChoices ? _twoContentSize : _oneContentSize);
        SetHeight(_homePanel, hasTwoChoices ? _twoSize : _oneSize);
    }

    /// <summary>A panel in a column takes its height from its layout element, one outside it from its rectangle.</summary>
    private static void SetHeight(RectTransform panel, float height)
    {
        panel.SetSize(Axis.Vertical, height);
        if (panel.Get<LayoutElement>() is { } element)
            element.MinHeight = element.PreferredHeight = height;
    }

    private static Sprite? PictureOf(LocationConfig? location) =>
        ResourcesManager.GetSprite(location?.ItemSearchIconIdRef);
}
