/*
 * Shows a single offer on one of five cards and hides the other four. Init looks the offer up by
 * its key, stores the bonus that the base class runs when the popup ends, picks the card from a
 * size name and fills it. OnCloseButton closes the popup and then moves a player who is on the
 * building screen to the location screen.
 */
namespace Veltrane.Client.UI;

/// <summary>One offer by itself, on a card of the size that suits it.</summary>
public sealed class UIPanelFullscreenOffer : AbstractOfferPopup<FullscreenOfferSetup>
{
    public const string Placement = "popup";

    [Setting]
    internal ShopOfferView _shopOfferViewTiny = null!;

    [Setting]
    internal ShopOfferView _shopOfferViewSmall = null!;

    [Setting]
    internal ShopOfferView _shopOfferViewSmallPrioritized = null!;

    [Setting]
    internal ShopOfferView _shopOfferViewLarge = null!;

    [Setting]
    internal ShopOfferView _shopOfferViewHumongous = null!;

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
        // Leaving before CloseBonus is set means that a setup without a key adds no bonus to run.
        if (string.IsNullOrEmpty(setup.OfferKey))
            return false;

        var offer = Globals.Configs.ShopOfferTable[setup.OfferKey];
        CloseBonus = setup.ClosePopupBonus;
        // The offer's own size wins if it has one, otherwise the setup's: an offer with an empty
        // size and a setup that says Large give the large card. A name that TypeOf doesn't know
        // gives the small one.
        var shown = CardOf(TypeOf(offer.View?.Size is { Length: > 0 } size ? size : setup.Size));
        // Visibility is set on all five, so a card left showing from before is hidden.
        foreach (var card in Cards)
            card.SetVisibility(card == shown);
        shown.SetContent(offer, Placement);
        return true;
    }

    /// <summary>A card for each of the <see cref="PanelTypes"/>, in their order.</summary>
    internal ShopOfferView[] Cards =>
        [
            _shopOfferViewTiny,
            _shopOfferViewSmall,
            _shopOfferViewSmallPrioritized,
            _shopOfferViewLarge,
            _shopOfferViewHumongous,
        ];

    private ShopOfferView CardOf(PanelTypes type) =>
        type switch
        {
            PanelTypes.Tiny => _shopOfferViewTiny,
            PanelTypes.PrioritizedSmall => _shopOfferViewSmallPrioritized,
            PanelTypes.Large => _shopOfferViewLarge,
            PanelTypes.Humongous => _shopOfferViewHumongous,
            _ => _shopOfferViewSmall,
        };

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
