namespace Veltrane.Configs;

/// <summary>A vehicle or the player's robot, at one level of its upgrade line.</summary>
public sealed class TransportConfig : IConfig
{
    public string? Key { get; init; }

    public string Title => Localize(TitleKey);
    public string? TitleKey { get; init; }

    public string Description => Localize(DescriptionKey);
    public string? DescriptionKey { get; init; }

    public int BagCapacity { get; init; }

    /// <summary>The skill that an item needs to go into the fuel slot.</summary>
    public string? FuelSkill { get; init; }
    public SkillConfig? FuelSkillRef => Resolve(ref field, FuelSkill);

    [KeysOf<SkillConfig>]
    public ConfigMap<string, int> Skills { get; init; } = [];

    /// <summary>Driving divides the journey's time by this.</summary>
    public int AccelerationCoefficient { get; init; }

    /// <summary>Thousandths of a unit of fuel per minute of journey.</summary>
    public int EnergyPerMinute { get; init; }

    public string? BornBonusId { get; init; }
    public BonusConfig? BornBonusIdRef => Resolve(ref field, BornBonusId);

    public string? MountBonusId { get; init; }
    public BonusConfig? MountBonusIdRef => Resolve(ref field, MountBonusId);

    public bool IsRobot { get; init; }

    public string? TransportLevelId { get; init; }
    public TransportLevelConfig? TransportLevelIdRef => Resolve(ref field, TransportLevelId);

    public string? IconId { get; init; }
    public ResourceConfig? IconIdRef => Resolve(ref field, IconId);

    public string? ResourceId { get; init; }
    public ResourceConfig? ResourceIdRef => Resolve(ref field, ResourceId);

    public string? ContextShopOfferSetId { get; init; }
    public ContextShopOfferSetConfig? ContextShopOfferSetIdRef => Resolve(ref field, ContextShopOfferSetId);

    public ConfigList<TransportComponentConfig?> Components => UnpackAll(ref field, ref _componentsJson);
    private JArray? _componentsJson;
}
