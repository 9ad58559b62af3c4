namespace Veltrane.Configs;

/// <summary>How an object of the base is built, or upgraded into another.</summary>
public sealed class FurnitureRecipeConfig : IConfig
{
    public string? Key { get; init; }

    public string Title => Localize(TitleKey);
    public string? TitleKey { get; init; }

    public string Description => Localize(DescriptionKey);
    public string? DescriptionKey { get; init; }

    public string? Category { get; init; }
    public FurnitureRecipeCategoryConfig? CategoryRef => Resolve(ref field, Category);

    /// <summary>For an upgrade, the object that it replaces.</summary>
    public string? RequiredLocationObjectId { get; init; }
    public LocationObjectConfig? RequiredLocationObjectIdRef => Resolve(ref field, RequiredLocationObjectId);

    /// <summary>What the floor under the object must satisfy.</summary>
    [KeysOf<SkillConfig>]
    public ConfigMap<string, int> RequiredSkills { get; init; } = [];

    /// <summary>The object built.</summary>
    public string? LocationObjectId { get; init; }
    public LocationObjectConfig? LocationObjectIdRef => Resolve(ref field, LocationObjectId);

    public string? UpgradeBonusId { get; init; }
    public BonusConfig? UpgradeBonusIdRef => Resolve(ref field, UpgradeBonusId);

    public string? ContextShopOfferSetId { get; init; }
    public ContextShopOfferSetConfig? ContextShopOfferSetIdRef => Resolve(ref field, ContextShopOfferSetId);

    public int Order { get; init; }

    public string? IconId { get; init; }
    public ResourceConfig? IconIdRef => Resolve(ref field, IconId);

    public int MaxCount { get; init; }

    /// <summary>The ingredients; the first is the item whose use places this recipe.</summary>
    public string? ItemSetId { get; init; }
    public ItemSetConfig? ItemSetIdRef => Resolve(ref field, ItemSetId);

    /// <summary>Atoms by which the object is shifted from its cell along its facing.</summary>
    public int Offset { get; init; }

    public int WidthInCells { get; init; }
    public int HeightInCells { get; init; }
}

/// <summary>A tab of the building screen: "construction" or "furniture".</summary>
public sealed class FurnitureRecipeCategoryConfig : IConfig
{
    public string? Key { get; init; }
}
