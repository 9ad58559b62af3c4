/*
 * Draws the inside of a catalogue card, with one component for each kind of card. A face's
 * SetContent turns on its own object and fills it, but leaves the other faces alone, so the caller
 * has to hide those first. The construction face keeps its price and inventories and recolours
 * itself when the bag changes. The furniture face is drawn only when SetContent is called.
 */
namespace Veltrane.Client.UI;

/// <summary>The face of a construction in the catalogue: its picture and its price.</summary>
public sealed class BuildingButtonConstruction : Component, INotificationListener
{
    [Setting]
    internal Image _icon = null!;

    [Setting]
    internal BuildingItemPriceElement[] _priceElements = [];

    /// <summary>
    /// Starts empty, so a redraw that comes before SetContent has no entry to check and does not
    /// touch the helper, which is still null.
    /// </summary>
    private IReadOnlyList<ItemWithCountConfig> _price = [];
    private GlobalInventoriesHelper _globalInventoriesHelper = null!;

    public void SetContent(FurnitureRecipeConfig config, GlobalInventoriesHelper inventories)
    {
        SceneObject.Active = true;
        _icon.Sprite = ResourcesManager.GetSprite(config.IconIdRef);
        (_price, _globalInventoriesHelper) = (config.Ingredients(), inventories);
        UpdatePrice();
    }

    /// <summary>
    /// Each ingredient is checked by itself, so the colour shows which one is short: with enough
    /// wood but too few nails, only the nails take the lacking colour.
    /// </summary>
    public void UpdatePrice() =>
        _priceElements.ShowEach(
            _price,
            (element, entry) =>
                element.InitPrice(
                    entry.Icon(),
                    entry.Amount,
                    _globalInventoriesHelper.HasEnoughItems([entry], out _) ? Color.White : element._lackingColor
                )
        );

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (container.Has<NotificationChanged>())
            UpdatePrice();
    }

    /// <summary>
    /// Bag changes are heard only while enabled; SetContent prices everything anew, which covers
    /// what was missed in between.
    /// </summary>
    protected override void OnEnable() => NotificationCenter.AddListener(Services.Game.User.InventoryBag, this);

    protected override void OnDisable() => NotificationCenter.RemoveAllListeners(this);
}

/// <summary>One ingredient of a construction's price.</summary>
public sealed class BuildingItemPriceElement : Component
{
    [Setting]
    internal Image _icon = null!;

    [Setting]
    internal Label _capacityText = null!;

    [Setting]
    internal Color _lackingColor;

    public void InitPrice(Sprite? icon, int count, Color color) =>
        (_icon.Sprite, _capacityText.Text, _capacityText.Color) = (icon, $"{count}", color);
}

/// <summary>The face of furniture in the catalogue: its picture, price and limit, and how much of its first ingredient there is.</summary>
public sealed class BuildingButtonFurniture : Component
{
    public const string MaxCountFormatKey = "MaxItemsCount";

    [Setting]
    internal Image _iconImage = null!;

    [Setting]
    internal Label _maxCountText = null!;

    [Setting]
    internal BuildingItemPriceElement[] _priceElements = [];

    [Setting]
    internal Label _possibleCount = null!;

    public void SetContent(FurnitureRecipeConfig config, GlobalInventoriesHelper inventories)
    {
        SceneObject.Active = true;
        _iconImage.Sprite = ResourcesManager.GetSprite(config.IconIdRef);
        // A recipe whose object has no build limit shows "-" in place of the number.
        _maxCountText.Text = Localization.Format(
            MaxCountFormatKey,
            config.LocationObjectIdRef?.BuildLimitIdRef is { } limit ? limit.Limit : "-"
        );
        // Needs at least one ingredient, or the index throws. BuildingCatalogue lists only
        // furniture whose price has one.
        _possibleCount.Text = $"{inventories.CountOf(config.Ingredients()[0])}";
        // White without a check, because the catalogue offers furniture only when its whole price
        // is at hand.
        _priceElements.ShowEach(
            config.Ingredients(),
            (element, entry) => element.InitPrice(entry.Icon(), entry.Amount, Color.White)
        );
    }
}

/// <summary>The face of a place in the catalogue that holds no recipe.</summary>
public sealed class BuildingButtonDisabled : Component
{
    public void SetContent() => SceneObject.Active = true;
}
