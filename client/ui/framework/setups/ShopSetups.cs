namespace Veltrane.Client.UI;

/// <summary>Opens the shop.</summary>
public sealed class UISetupWindowShop(string? targetShopCategoryId = null, string? targetEndlessBagItemId = null)
    : AbstractWindowSetup
{
    public string? TargetShopCategoryId => targetShopCategoryId;
    public string? TargetEndlessBagItemId => targetEndlessBagItemId;
    public override bool AllowTopPanel => false;
}

/// <summary>Shows one offer at full size.</summary>
public sealed class FullscreenOfferSetup(string offerKey, BonusConfig? closePopupBonus, string? size)
    : AbstractWindowSetup
{
    public string OfferKey => offerKey;
    public BonusConfig? ClosePopupBonus => closePopupBonus;
    public string? Size => size;
}

/// <summary>Shows an offer that something in the game has prompted.</summary>
public sealed class UISetupPanelShopOfferTrigger(string offerKey, BonusConfig? bonusIdRef) : AbstractWindowSetup
{
    public string OfferKey => offerKey;
    public BonusConfig? BonusIdRef => bonusIdRef;
}

/// <summary>Offers energy, for money or for a video.</summary>
public sealed class UISetupPanelOfferEnergy(
    ShopOfferConfig? shopOffer,
    ShopOfferConfig? shopVideoOffer,
    long requiredEnergy
) : AbstractWindowSetup
{
    public ShopOfferConfig? ShopOffer => shopOffer;
    public ShopOfferConfig? ShopVideoOffer => shopVideoOffer;
    public long RequiredEnergy => requiredEnergy;
}

/// <summary>Shows the offers that go with the open window.</summary>
public sealed class TripleOfferPanelSetup(IEnumerable<ShopOfferConfig> offers) : AbstractWindowSetup
{
    public IEnumerable<ShopOfferConfig> Offers => offers;
}

/// <summary>Offers rewards for a video.</summary>
public sealed class VideoOfferAdsSetup(IReadOnlyList<ShopOfferConfig> offers, bool isPickingReward)
    : AbstractWindowSetup
{
    public IReadOnlyList<ShopOfferConfig> Offers => offers;
    public bool IsPickingReward => isPickingReward;
}

/// <summary>Shows the offers for a player who has died.</summary>
public sealed class ShopDeathSetup : AbstractWindowSetup;

/// <summary>Opens a loot box; without rolled items it is only looked at.</summary>
public sealed class WindowSetupLootbox(
    ShopOfferConfig shopConfig,
    IReadOnlyList<ItemWithChanceConfig> totalItems,
    IReadOnlyList<Item>? rolledItems,
    IReadOnlyList<Item>? bonusItems
) : AbstractWindowSetup
{
    public ShopOfferConfig ShopConfig => shopConfig;
    public IReadOnlyList<ItemWithChanceConfig> TotalItems => totalItems;
    public IReadOnlyList<Item>? RolledItems => rolledItems;
    public IReadOnlyList<Item>? BonusItems => bonusItems;
}

/// <summary>Lists what a loot box may hold.</summary>
public sealed class WindowSetupLootboxInfo(ShopOfferConfig config) : AbstractWindowSetup
{
    public ShopOfferConfig Config => config;
}
