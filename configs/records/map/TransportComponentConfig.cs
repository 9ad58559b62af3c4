namespace Veltrane.Configs;

/// <summary>An optional part of a transport.</summary>
public abstract class TransportComponentConfig : IConfig;

/// <summary>The transport can be ridden in a location.</summary>
public sealed class TransportComponentRideConfig : TransportComponentConfig
{
    /// <summary>The player's object while riding.</summary>
    public string? AvatarLocationObjectId { get; init; }
    public LocationObjectConfig? AvatarLocationObjectIdRef => Resolve(ref field, AvatarLocationObjectId);

    /// <summary>The parked transport.</summary>
    public string? SpawnPointLocationObjectId { get; init; }
    public LocationObjectConfig? SpawnPointLocationObjectIdRef => Resolve(ref field, SpawnPointLocationObjectId);

    public string? AttackItemId { get; init; }
    public ItemConfig? AttackItemIdRef => Resolve(ref field, AttackItemId);

    public string? HpRefillSkillId { get; init; }
    public SkillConfig? HpRefillSkillIdRef => Resolve(ref field, HpRefillSkillId);

    public string? EnergyRefillSkillId { get; init; }
    public SkillConfig? EnergyRefillSkillIdRef => Resolve(ref field, EnergyRefillSkillId);
}

/// <summary>The transport has slots for modules.</summary>
public sealed class TransportComponentModuleConfig : TransportComponentConfig
{
    public ConfigList<string> Slots { get; init; } = [];
    public ConfigList<SlotConfig> SlotsList => ResolveAll(ref field, Slots);
}

/// <summary>The transport's place on its upgrade line.</summary>
public sealed class TransportComponentUpgradeConfig : TransportComponentConfig
{
    public int CurrentLevel { get; init; }

    /// <summary>What an upgrade turns it into; none on the last level.</summary>
    public string? NextId { get; init; }
    public TransportConfig? NextIdRef => Resolve(ref field, NextId);

    public string? UpgradeItemSetId { get; init; }
    public ItemSetConfig? UpgradeItemSetIdRef => Resolve(ref field, UpgradeItemSetId);
}

/// <summary>The transport runs on the player's energy instead of fuel.</summary>
public sealed class TransportComponentEnergyFuelConfig : TransportComponentConfig
{
    public int AccelerationCoefficient { get; init; }

    /// <summary>Thousandths of an energy point per minute of journey.</summary>
    public int EnergyPerMinute { get; init; }
}
