/*
 * Show fills the whole half from one slot, passing parts of its location config to a method each;
 * a slot without a location passes nulls, which hide the skulls, art and loot. The component is
 * refilled rather than rebuilt, so each step must also clear or hide what the previous slot left.
 * The list of used offers alone is meant to last between fillings.
 */
namespace Veltrane.Client.UI;

/// <summary>The half of a slot's panel that says what the place is: its name, danger, picture, loot and offer.</summary>
public sealed class MapSlotSummary : Component
{
    [Setting]
    internal Label _title = null!;

    [Setting]
    internal Label _description = null!;

    [Setting]
    internal Image _header = null!;

    [Setting]
    internal Image[] _skulls = [];

    [Setting]
    internal Image _locationArt = null!;

    [Setting]
    internal SceneObject _itemsGroup = null!;

    [Setting]
    internal SceneObject _itemsContent = null!;

    [Setting]
    internal ScrollView _scrollRect = null!;

    [Setting]
    internal RecipeIngredient _template = null!;

    [Setting]
    internal SceneObject _shopOfferObject = null!;

    /// <summary>
    /// Keys of the offers shown since the list was last cleared, whatever category they came from.
    /// </summary>
    private readonly List<string> _usedOffers = [];
    private ShopOfferConfig? _targetOffer;

    public void Show(ISlotInfo slot)
    {
        var location = slot.LocationConfig;
        UpdateTexts(slot);
        UpdateDanger(location?.DangerLevelIdRef);
        // Must come before the items, whose group stays visible if the art is active.
        UpdateLocationArt(location);
        UpdateItems(location?.LootItemSetIdRef);
        UpdateShopOffers(location?.ShopCategoryId);
    }

    public void ShopTargetOffer()
    {
        // Without a target offer the call does nothing.
        if (_targetOffer is { } offer)
            InterfaceController.OpenPanel(
                new FullscreenOfferSetup(offer.Key.Required(), null, offer.GetComponent<ShopOfferViewConfig>()?.Size)
            );
    }

    /// <summary>
    /// A slot whose visual data hides its title gets the alternative title and an empty
    /// description. For others, a missing title leaves the label's present text, while a missing
    /// description key empties the label.
    /// </summary>
    private void UpdateTexts(ISlotInfo slot)
    {
        (_title.Text, _description.Text) = Services.MapSlotVisualDataStorage.Get(slot.SlotId)
            is { IsTitleVisible: false } disguise
            ? (Localization.Get(disguise.AltPopupTitleId ?? ""), "")
            // Through the interface's texts, which fill in the player's name that home's description gives.
            : (
                MapClientLib.GetSlotTitle(slot) ?? _title.Text,
                slot.LocationConfig?.DescriptionKey is { } about ? Localization.Get(about) : ""
            );
    }

    private void UpdateDanger(DangerLevelConfig? danger)
    {
        _header.Color = danger?.BackgroundColor?.ToTamberColor() ?? _header.Color;
        foreach (var (index, skull) in _skulls.Index())
        {
            // A level of 2 lights the skulls at index 0 and 1. With no danger config the
            // comparison with null is false, so no skull shows.
            skull.SceneObject.Active = index < danger?.Level;
            skull.Color = danger?.LevelColor?.ToTamberColor() ?? skull.Color;
        }
    }

    private void UpdateLocationArt(LocationConfig? location)
    {
        _locationArt.SceneObject.Active = !string.IsNullOrEmpty(location?.BackgroundResourceId);
        _locationArt.Sprite = ResourcesManager.GetSprite(location?.BackgroundResourceIdRef);
    }

    private void UpdateItems(ItemSetConfig? loot)
    {
        // Old rows go before the null check, so a slot without loot does not keep those of the
        // last one.
        _scrollRect.Content.DestroyChildren();
        _itemsContent.Active = loot is not null;
        _itemsGroup.Active = loot is not null || _locationArt.SceneObject.Active;
        if (loot is null)
            return;

        foreach (var row in loot.Items)
        {
            var view = _template.Instantiate(_scrollRect.Content);
            view.SetIngredient(row.ItemIdRef.Required(), row.Amount, false);
            view.SetScroll(true);
        }
        _scrollRect.HorizontalPosition = 0;
    }

    /// <summary>Each filling of one panel shows the next offer, and the first again after the last.</summary>
    private void UpdateShopOffers(string? categoryId)
    {
        var offers = ShopOfferClientLib.GetOfferListWithoutDisplayCheck(categoryId);
        // With offers A and B the first filling shows A and the second B; the third finds both
        // used, clears the list and shows A again. An empty offer list also passes this test, so
        // it clears the list too, and then Find gives null and the offer is hidden.
        if (offers.TrueForAll(offer => _usedOffers.Contains(offer.Key.Required())))
            _usedOffers.Clear();
        _targetOffer = offers.Find(offer => !_usedOffers.Contains(offer.Key.Required()));
        _shopOfferObject.Active = _targetOffer is not null;
        if (_targetOffer is not null)
            _usedOffers.Add(_targetOffer.Key.Required());
    }
}
