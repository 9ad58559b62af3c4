namespace Veltrane.Configs;

/// <summary>A place that the player enters from a slot of the world map.</summary>
public sealed class LocationConfig : IConfig
{
    public string? Key { get; init; }

    public string Title => Localize(TitleKey);
    public string? TitleKey { get; init; }

    public string Description => Localize(DescriptionKey);
    public string? DescriptionKey { get; init; }

    public string? BackgroundResourceId { get; init; }
    public ResourceConfig? BackgroundResourceIdRef => Resolve(ref field, BackgroundResourceId);

    public string? ItemSearchIconId { get; init; }
    public ResourceConfig? ItemSearchIconIdRef => Resolve(ref field, ItemSearchIconId);

    /// <summary>The loot that the map advertises for the location.</summary>
    public string? LootItemSetId { get; init; }
    public ItemSetConfig? LootItemSetIdRef => Resolve(ref field, LootItemSetId);

    public string? GeneratorId { get; init; }
    public LocationGeneratorConfig? GeneratorIdRef => Resolve(ref field, GeneratorId);

    /// <summary>The location is loaded from its saved state whenever it has one.</summary>
    public bool IsPermanent { get; init; }

    public string? LocationTypeId { get; init; }
    public LocationTypeConfig? LocationTypeIdRef => Resolve(ref field, LocationTypeId);

    public string? ShopCategoryId { get; init; }
    public ShopCategoryConfig? ShopCategoryIdRef => Resolve(ref field, ShopCategoryId);

    public string? DangerLevelId { get; init; }
    public DangerLevelConfig? DangerLevelIdRef => Resolve(ref field, DangerLevelId);

    /// <summary>The border is drawn, and the exit warning shows near it.</summary>
    public bool DrawRedLine { get; init; }

    public bool IsAutoCollectionEnabled { get; init; }
    public bool IsBuildingEnabled { get; init; }

    /// <summary>The building grid runs in the location's scene.</summary>
    public bool IsBuildingControllerEnabled { get; init; }

    public bool IsBorderExitForbidden { get; init; }

    /// <summary>Runs on entering the slot, before the location is loaded.</summary>
    public string? PreloadBonusId { get; init; }
    public BonusConfig? PreloadBonusIdRef => Resolve(ref field, PreloadBonusId);

    public string? EnterBonusId { get; init; }
    public BonusConfig? EnterBonusIdRef => Resolve(ref field, EnterBonusId);

    public string? EnterClientBonusId { get; init; }
    public ClientBonusConfig? EnterClientBonusIdRef => Resolve(ref field, EnterClientBonusId);

    public string? ExitBonusId { get; init; }
    public BonusConfig? ExitBonusIdRef => Resolve(ref field, ExitBonusId);

    /// <summary>"reset" sends resettable objects back to their places on loading.</summary>
    public string? LoadStrategy { get; init; }

    /// <summary>The game starts in the location, not on the map, when the player stands on its slot.</summary>
    public bool EnterOnLoad { get; init; }

    /// <summary>Null when absent, which takes the world map's bundles; an empty list means none.</summary>
    public ConfigList<string>? RequiredBundles { get; init; }
    public ConfigList<BundleConfig> RequiredBundlesList => ResolveAll(ref field, RequiredBundles);

    public ConfigList<LocationComponentConfig?> Components => UnpackAll(ref field, ref _componentsJson);
    private JArray? _componentsJson;
}
