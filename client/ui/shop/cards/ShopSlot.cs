/*
 * Shows either an item or a count of further items, and answers presses accordingly. InitWithImage
 * stores the item and clears the offer, InitWithText does the reverse, and OnClick tells the two
 * states apart by the offer. ShowInfo and HideInfo manage the one info panel kept in _infoItem.
 */
namespace Veltrane.Client.UI;

/// <summary>One item in an offer's card, or the count of those for which there is no room.</summary>
public sealed class ShopSlot : UIAbstractElementRedirectScroll
{
    [Setting]
    internal RarityVisual _rarity = null!;

    /// <summary>The parts that look one way for an item ("enough") and another for the count of the rest.</summary>
    [Setting]
    internal ComponentUI[] _changes = [];

    [Setting]
    internal Image _image = null!;

    [Setting]
    internal Label _countText = null!;

    [Setting]
    internal Label _notEnoughText = null!;

    [Setting]
    internal Transform _leftAnchor = null!;

    [Setting]
    internal Transform _rightAnchor = null!;

    private ItemConfig? _itemConfig;
    private ShopOfferConfig? _shopOfferConfig;
    private AbstractUserInterfaceElement? _infoItem;

    public void InitWithImage(ItemWithChanceConfig entry) =>
        InitWithImage(ResourcesManager.GetSprite(entry.ItemIdRef?.IconIdRef), entry.Quantity, entry.ItemIdRef);

    public void InitWithImage(Sprite? sprite, int count, ItemConfig? item)
    {
        (_itemConfig, _shopOfferConfig) = (item, null);
        _changes.SetAllActive(true);
        _image.Sprite = sprite;
        _countText.Text = count == 0 ? "" : $"{count}";
        _rarity.SetContent(item);
    }

    public void InitWithText(int count, ShopOfferConfig offer)
    {
        (_itemConfig, _shopOfferConfig) = (null, offer);
        _changes.SetAllActive(false);
        _notEnoughText.Text = $"+ {count}";
        _rarity.SetContent(null);
    }

    public void InitDisable() => _changes.SetAllDisable();

    public void ShowInfo()
    {
        // Closes the panel opened before, whose reference would be lost once _infoItem is
        // overwritten.
        HideInfo();
        if (_itemConfig is null)
            return;

        // A cell in the right half opens the panel on its left, and any other on its right, which
        // keeps the panel towards the middle: at a width of 1920, X = 1200 exceeds 960 and picks
        // _leftAnchor.
        _infoItem = InterfaceController.OpenPanel(
            Transform.Position.X > Display.Width / 2f
                ? new InfoItemSetup(_leftAnchor, InfoItemSetup.Direction.Left, _itemConfig)
                : new InfoItemSetup(_rightAnchor, InfoItemSetup.Direction.Right, _itemConfig)
        );
    }

    public void HideInfo()
    {
        InterfaceController.Close(_infoItem);
        _infoItem = null;
    }

    protected override void OnCreate()
    {
        _input?.Init(new ActionUI { Click = OnClick, BeginLongClick = ShowInfo }, () => true, () => false);
        SetScroll(true);
    }

    /// <summary>
    /// A count cell opens the whole offer, while an item cell shows its info on a short click only
    /// if _shortClickInfo is set. A long click calls ShowInfo in both states, which opens nothing
    /// without an item.
    /// </summary>
    private void OnClick()
    {
        if (_shopOfferConfig is { } offer)
        {
            HideInfo();
            InterfaceController.OpenPanel(
                offer.IsLootbox
                    ? new WindowSetupLootboxInfo(offer)
                    : new FullscreenOfferSetup(offer.Key.Required(), null, offer.View?.Size)
            );
        }
        else if (_shortClickInfo)
        {
            ShowInfo();
        }
    }
}
