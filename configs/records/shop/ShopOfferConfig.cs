namespace Veltrane.Configs;

/// <summary>One thing that the shop sells, for money or for a watched video.</summary>
public sealed class ShopOfferConfig : IConfig
{
    public string? Key { get; init; }

    public string Title => Localize(TitleKey);
    public string? TitleKey { get; init; }

    public int Order { get; init; }

    /// <summary>"Lootbox" opens the loot-box windows; anything else is an ordinary offer.</summary>
    public string? OfferType { get; init; }

    public ConfigList<string> Categories { get; init; } = [];
    public ConfigList<ShopCategoryConfig> CategoriesList => ResolveAll(ref field, Categories);

    /// <summary>The offer is shown disabled while this does not hold.</summary>
    public string? RestrictionId { get; init; }
    public RestrictionConfig? RestrictionIdRef => Resolve(ref field, RestrictionId);

    /// <summary>The offer is available only while all of these hold.</summary>
    public ConfigList<CriterionConfig?> Criteria => UnpackAll(ref field, ref _criteriaJson);
    private JArray? _criteriaJson;

    /// <summary>Pays the offer out.</summary>
    public string? BonusId { get; init; }
    public BonusConfig? BonusIdRef => Resolve(ref field, BonusId);

    /// <summary>A video offer is disabled while this timer runs.</summary>
    public string? TimerId { get; init; }
    public TimerConfig? TimerIdRef => Resolve(ref field, TimerId);

    /// <summary>Makes it a video offer, whose price is ignored.</summary>
    public string? AdsId { get; init; }
    public AdsConfig? AdsIdRef => Resolve(ref field, AdsId);

    public PriceConfig? Price { get; init; }

    public string? IconId { get; init; }
    public ResourceConfig? IconIdRef => Resolve(ref field, IconId);

    public string Description => Localize(DescriptionKey);
    public string? DescriptionKey { get; init; }

    public string DetailedDescription => Localize(DetailedDescriptionKey);
    public string? DetailedDescriptionKey { get; init; }

    public int RequiredBagSpace { get; init; }

    /// <summary>The items shown; what the player gets is up to the bonus.</summary>
    public string? PurchaseItemDropSetId { get; init; }
    public ItemDropSetConfig? PurchaseItemDropSetIdRef => Resolve(ref field, PurchaseItemDropSetId);

    public string ButtonBuyCaption => Localize(ButtonBuyCaptionKey);
    public string? ButtonBuyCaptionKey { get; init; }

    public string ButtonCancelCaption => Localize(ButtonCancelCaptionKey);
    public string? ButtonCancelCaptionKey { get; init; }

    /// <summary>Percent.</summary>
    public int Discount { get; init; }

    public string? BackgroundColor { get; init; }
    public string? DisplayType { get; init; }

    /// <summary>"Void" is never listed; "Disabled" is always drawn disabled.</summary>
    public string? DisplayMode { get; init; }

    public string? OfferDisplaySize { get; init; }

    public ConfigList<ShopOfferComponentConfig?> Components => UnpackAll(ref field, ref _componentsJson);
    private JArray? _componentsJson;
}
