namespace Veltrane.Configs;

/// <summary>A tab of the shop.</summary>
public sealed class ShopCategoryConfig : IConfig
{
    public string? Key { get; init; }

    public string Title => Localize(TitleKey);
    public string? TitleKey { get; init; }

    public string? DisplayClientRestrictionId { get; init; }
    public ClientRestrictionConfig? DisplayClientRestrictionIdRef => Resolve(ref field, DisplayClientRestrictionId);

    public string? IconId { get; init; }
    public ResourceConfig? IconIdRef => Resolve(ref field, IconId);

    public string? ShopOfferSetId { get; init; }
    public ShopOfferSetConfig? ShopOfferSetIdRef => Resolve(ref field, ShopOfferSetId);

    /// <summary>A negative order hides a regular category.</summary>
    public int Order { get; init; }

    /// <summary>"Shop" is a regular tab and "LootBox" a page of loot boxes; anything else is not shown.</summary>
    public string? DisplayMode { get; init; }

    public ConfigList<ShopCategoryFreeConfig?> Components => UnpackAll(ref field, ref _componentsJson);
    private JArray? _componentsJson;
}

/// <summary>Gives a category's button the "free" badge.</summary>
public sealed class ShopCategoryFreeConfig : IConfig;
