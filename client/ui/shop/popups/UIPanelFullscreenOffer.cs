namespace Veltrane.Client.UI;

/// <summary>One offer by itself, on a card of the size that suits it.</summary>
public sealed class UIPanelFullscreenOffer : AbstractOfferPopup<FullscreenOfferSetup>
{
    public const string Placement = "popup";

    /// <summary>A card for each of the <see cref="PanelTypes"/>, in their order.</summary>
    [Setting]
    internal ShopOfferView[] _cards = [];

    public enum PanelTypes
    {
        Tiny,
        Small,
        PrioritizedSmall,
        Large,
        Humongous,
    }

    internal void OnCloseButton()
    {
        UILib.PlayClick();
        Close();
        if (InterfaceController.IsScreen<BuildingScreenSetup>())
            InterfaceController.OpenScreen(LocationScreenSetup.Instance);
    }

    protected override bool Init(FullscreenOfferSetup setup)
    {
        if (string.IsNullOrEmpty(setup.OfferKey))
            return false;

        var offer = Globals.Configs.ShopOfferTable[setup.OfferKey];
        CloseBonus = setup.ClosePopupBonus;
        var shown = _cards[(int)TypeOf(offer.View?.Size is { Length: > 0 } size ? size : setup.Size)];
        foreach (var card in _cards)
            card.SetVisibility(card == shown);
        shown.SetContent(offer, Placement);
        return true;
    }

    private static PanelTypes TypeOf(string? size) =>
        size switch
        {
            "Huge" => PanelTypes.Humongous,
            "Large" => PanelTypes.Large,
            "PrioritizedSmall" => PanelTypes.PrioritizedSmall,
            "Tiny" => PanelTypes.Tiny,
            _ => PanelTypes.Small,
        };
}
