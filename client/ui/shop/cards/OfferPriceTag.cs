using System.Globalization;

namespace Veltrane.Client.UI;

/// <summary>An offer's price with its currency, and what it would be without the discount.</summary>
public sealed class OfferPriceTag : Component
{
    private const string VideoIcon = "videoIcon";
    private const int DeepestDiscount = 99;

    [Setting]
    internal Label _priceText = null!;

    [Setting]
    internal Image _priceIcon = null!;

    [Setting]
    internal SceneObject? _fullPrice;

    [Setting]
    internal Label? _fullPriceText;

    [Setting]
    internal Image? _fullPriceIcon;

    /// <summary>The colour of a price that the player cannot pay yet.</summary>
    [Setting]
    internal Color _lackingColor = Color.Red;

    private Color? _plainColor;

    public static string FullPrice(int amount, int discount) =>
        (amount * 100f / (100 - Math.Clamp(discount, 0, DeepestDiscount))).ToString(
            "0.##",
            CultureInfo.InvariantCulture
        );

    /// <summary>Without a currency the tag is empty.</summary>
    public void Show(PriceConfig? price, int discount = 0)
    {
        var paid = string.IsNullOrEmpty(price?.MoneyId) ? null : price;
        _priceText.Text = $"{paid?.Amount}";
        _plainColor ??= _priceText.Color;
        _priceText.Color = IsShort(paid) ? _lackingColor : _plainColor.Value;
        _priceIcon.ShowSprite(paid?.MoneyIdRef?.IconIdRef);
        _fullPrice?.Active = paid is not null && discount != 0;
        _fullPriceText?.Text = FullPrice(paid?.Amount ?? 0, discount);
        _fullPriceIcon?.Sprite = _priceIcon.Sprite;
    }

    public void ShowVideo()
    {
        _priceText.Text = ShopUI.FreeCaption;
        _priceText.Color = _plainColor ??= _priceText.Color;
        _priceIcon.ShowSprite(Globals.Configs.ResourceTable.Find(VideoIcon));
        _fullPrice?.Active = false;
    }

    /// <summary>Whether the player holds less of the price's money than it asks; the purchase would lead to the bank.</summary>
    private static bool IsShort(PriceConfig? price) =>
        price is not null
        && ServicesFacade.IsInitialized
        && Services.Game.CurrentUser is { } user
        && user.Money.Amount(price.MoneyId) < price.Amount;
}
