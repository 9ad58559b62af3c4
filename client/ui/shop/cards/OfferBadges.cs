/*
 * Fills a card's badges from one offer in a single Show call. Each part is optional and set only
 * where the template has it, and all are rewritten on every call, so a card reused for another
 * offer keeps nothing of the last.
 */
using System.Globalization;

namespace Veltrane.Client.UI;

/// <summary>What a card boasts of: its discount, its profit, the money that it brings, its ribbon, and being new.</summary>
public sealed class OfferBadges : Component
{
    [Setting]
    internal SceneObject? _saleObject;

    [Setting]
    internal Label? _saleText;

    [Setting]
    internal SceneObject? _profitObject;

    [Setting]
    internal Label? _profitText;

    [Setting]
    internal bool _shouldAddPercentToText = true;

    [Setting]
    internal SceneObject? _goldRoot;

    [Setting]
    internal Label? _goldCount;

    [Setting]
    internal Label? _goldStrokedCount;

    [Setting]
    internal UIRibbon? _ribbon;

    [Setting]
    internal SceneObject? _newLabel;

    public void Show(ShopOfferConfig offer)
    {
        var percent = _shouldAddPercentToText ? " %" : "";
        _saleObject?.Active = offer.Discount != 0;
        _saleText?.Text = $"-{offer.Discount}{percent}";

        var profit = offer.GetComponent<ShopOfferProfitViewConfig>();
        _profitObject?.Active = profit is not null;
        // Without a profit view this text is only the suffix, and it is _profitObject that hides
        // it.
        _profitText?.Text = $"{profit?.Value}{percent}";

        var gold = offer.GetComponent<ShopOfferGoldViewConfig>();
        _goldRoot?.Active = gold is not null;
        _goldCount?.Text = Grouped(gold?.GoldCount ?? 0);
        _goldStrokedCount.ShowText(gold?.StrikethroughGoldCount > 0 ? Grouped(gold.StrikethroughGoldCount) : null);

        _ribbon?.SetContent(offer.GetComponent<ShopOfferStripeConfig>());
        _newLabel?.Active = Services.ShopOfferObserver.NewOffers.Contains(offer.Key.Required());
    }

    /// <summary>
    /// Groups by thousands and gives no digits for zero: 12500 becomes "12,500", while 0, used when
    /// there is no gold view, becomes an empty text.
    /// </summary>
    private static string Grouped(int amount) => amount.ToString("#,#", CultureInfo.InvariantCulture);
}
