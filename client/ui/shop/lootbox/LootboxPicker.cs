namespace Veltrane.Client.UI;

/// <summary>Shows a loot box with the button that buys it, and steps through the others of its group.</summary>
public sealed class LootboxPicker : Component
{
    [Setting]
    internal Image _image = null!;

    [Setting]
    internal SceneObject _openCountObject = null!;

    [Setting]
    internal Label _lootboxOpenCount = null!;

    [Setting]
    internal UIButtonShopOffer _buttonShopOffer = null!;

    [Setting]
    internal UIButton _buttonMinus = null!;

    [Setting]
    internal UIButton _buttonPlus = null!;

    /// <param name="onStep">Is given the neighbour that the player has asked for.</param>
    public void Show(ShopOfferConfig offer, string screenName, Action<ShopOfferConfig> onStep)
    {
        var view = offer.GetComponent<LootboxViewConfig>();
        _image.Sprite = ResourcesManager.GetSprite(offer.IconIdRef);
        _openCountObject.Active = view is not null;
        _lootboxOpenCount.Text = $"{view?.RollCount}";
        _buttonShopOffer.SetContent(offer, screenName);
        _buttonMinus.SetVisibility(view is not null);
        _buttonPlus.SetVisibility(view is not null);
        _buttonMinus.SetContent(() => onStep(UIWindowLootbox.GetPrevLootbox(offer)));
        _buttonPlus.SetContent(() => onStep(UIWindowLootbox.GetNextLootbox(offer)));
    }
}
