namespace Veltrane.Configs;

/// <summary>The shop's special categories, offers and context sets.</summary>
public sealed class ShopConstantsConfig : IConfig
{
    public string? RightSideCategoryId { get; init; }
    public ShopCategoryConfig? RightSideCategoryIdRef => Resolve(ref field, RightSideCategoryId);

    public int RightSideOffersCount { get; init; }

    /// <summary>Opens when the player is short of money.</summary>
    public string? ShopBankCategoryId { get; init; }
    public ShopCategoryConfig? ShopBankCategoryIdRef => Resolve(ref field, ShopBankCategoryId);

    /// <summary>Opens the mailbox in place of a category.</summary>
    public string? MailBoxCategoryId { get; init; }
    public ShopCategoryConfig? MailBoxCategoryIdRef => Resolve(ref field, MailBoxCategoryId);

    public string? DeathCategoryId { get; init; }
    public ShopCategoryConfig? DeathCategoryIdRef => Resolve(ref field, DeathCategoryId);

    public string? LackEnergyRestrictionId { get; init; }
    public RestrictionConfig? LackEnergyRestrictionIdRef => Resolve(ref field, LackEnergyRestrictionId);

    public string? LackEnergyBonusId { get; init; }
    public BonusConfig? LackEnergyBonusIdRef => Resolve(ref field, LackEnergyBonusId);

    public int IdleOfferTicks { get; init; }

    /// <summary>Runs when the player has given no input for <see cref="IdleOfferTicks"/>.</summary>
    public string? IdleBonusId { get; init; }
    public BonusConfig? IdleBonusIdRef => Resolve(ref field, IdleBonusId);

    public string? RebornClientBonusId { get; init; }
    public ClientBonusConfig? RebornClientBonusIdRef => Resolve(ref field, RebornClientBonusId);

    public string? ReviveOfferId { get; init; }
    public ShopOfferConfig? ReviveOfferIdRef => Resolve(ref field, ReviveOfferId);

    /// <summary>Fills the gaps that a window's own set leaves.</summary>
    public string? DefaultContextShopOfferSetId { get; init; }
    public ContextShopOfferSetConfig? DefaultContextShopOfferSetIdRef =>
        Resolve(ref field, DefaultContextShopOfferSetId);

    public string? InventoryContextShopOfferSetId { get; init; }
    public ContextShopOfferSetConfig? InventoryContextShopOfferSetIdRef =>
        Resolve(ref field, InventoryContextShopOfferSetId);

    public bool EnableSideOfferAnimation { get; init; }
}
