/*
 * Lists up to three offers of the death category as cards under one root. RefreshContent builds
 * the list anew, first from Init and then when the player's money reports a change, which the
 * window listens for from OnEnable until OnDisable.
 */
namespace Veltrane.Client.UI;

/// <summary>What a player who has died might want, and could not pay to be revived with.</summary>
public sealed class UIWindowShopDeath : AbstractWindow<ShopDeathSetup>
{
    public const int MaxCount = 3;

    private static readonly ILog Log = LogManager.GetLogger<UIWindowShopDeath>();

    [Setting]
    internal Transform _root = null!;

    [Setting]
    internal ShopOfferViewShop _tinyPrefab = null!;

    [Setting]
    internal ShopOfferViewShop _smallPrefab = null!;

    private NotificationListener? _listener;

    protected override bool Init(ShopDeathSetup setup)
    {
        RefreshContent();
        return true;
    }

    protected override void OnEnable() =>
        NotificationListener.Resubscribe(ref _listener, Services.Game.User.Money, OnNotification);

    protected override void OnDisable() => _listener?.StopListen();

    private void OnNotification(INotificationContainer container)
    {
        if (container.Has<NotificationChanged>())
            RefreshContent();
    }

    private void RefreshContent()
    {
        var category = Globals.Configs.ShopConstants.DeathCategoryId ?? "";
        // Restricted offers are dropped before the cut, so they don't take up a place. Of five
        // that qualify, the three with the highest Order are kept, highest first.
        var offers = Services
            .ShopOfferService.AvailableOffers.Where(offer =>
                offer.Categories.Contains(category) && !offer.IsRestricted()
            )
            .OrderByDescending(offer => offer.Order)
            .Take(MaxCount)
            .ToList();
        if (offers is not [.., var last])
        {
            Log.Error("No death offers found");
            return;
        }

        _root.DestroyChildren();
        foreach (var offer in offers)
        {
            // A size other than these has no template, and the null checks below then pass over
            // the offer without making a card.
            var template = offer.View?.Size switch
            {
                null or "" or nameof(ViewSize.Small) => _smallPrefab,
                nameof(ViewSize.Tiny) => _tinyPrefab,
                _ => null,
            };
            var card = template?.Instantiate(_root);
            card?.SetContent(offer, "death");
            // With three cards the values passed are true, true and false.
            card?.SetLine(offer != last);
        }
    }
}
