namespace Veltrane.Configs;

/// <summary>Travel times, the energy economy, home slots and the scripts of the world map.</summary>
public sealed class GlobalMapConfig : IConfig
{
    public string? AvatarIconId { get; init; }
    public ResourceConfig? AvatarIconIdRef => Resolve(ref field, AvatarIconId);

    public string? HomeIconId { get; init; }
    public ResourceConfig? HomeIconIdRef => Resolve(ref field, HomeIconId);

    public string? HomeVisualId { get; init; }
    public ResourceConfig? HomeVisualIdRef => Resolve(ref field, HomeVisualId);

    /// <summary>Milliseconds added to a journey between regions.</summary>
    public int T1 { get; init; }

    /// <summary>Milliseconds per unit of map distance.</summary>
    public int T2 { get; init; }

    /// <summary>Milliseconds added to every journey.</summary>
    public int T3 { get; init; }

    /// <summary>Running divides the journey's time by this.</summary>
    public int RunningCoefficient { get; init; }

    /// <summary>Thousandths of an energy point per minute of journey run.</summary>
    public int EnergyPerMinute { get; init; }

    public int MaxEnergyValue { get; init; }

    /// <summary>Points restored per period.</summary>
    public int EnergyRestorationValue { get; init; }

    /// <summary>Seconds.</summary>
    public int EnergyRestorationPeriod { get; init; }

    public string? EnergyOfferId { get; init; }
    public ShopOfferConfig? EnergyOfferIdRef => Resolve(ref field, EnergyOfferId);

    public string? EnergyVideoOfferId { get; init; }
    public ShopOfferConfig? EnergyVideoOfferIdRef => Resolve(ref field, EnergyVideoOfferId);

    /// <summary>Where a new player stands.</summary>
    public string? DefaultMapSlotId { get; init; }
    public MapSlotConfig? DefaultMapSlotIdRef => Resolve(ref field, DefaultMapSlotId);

    public ConfigList<string> HomeSlots { get; init; } = [];
    public ConfigList<MapSlotConfig> HomeSlotsList => ResolveAll(ref field, HomeSlots);

    public string? EnterMapClientBonusId { get; init; }
    public ClientBonusConfig? EnterMapClientBonusIdRef => Resolve(ref field, EnterMapClientBonusId);

    public string? StartGlobalMapMovementBonusId { get; init; }
    public BonusConfig? StartGlobalMapMovementBonusIdRef => Resolve(ref field, StartGlobalMapMovementBonusId);

    /// <summary>Atoms within which an aggressive enemy keeps the player from leaving a location.</summary>
    public int ExitMapMinAgroDistance { get; init; }

    public string? ExitMapDisabledLocalizationId { get; init; }
    public LocalizationConfig? ExitMapDisabledLocalizationIdRef => Resolve(ref field, ExitMapDisabledLocalizationId);

    public ConfigList<string> RequiredBundles { get; init; } = [];
    public ConfigList<BundleConfig> RequiredBundlesList => ResolveAll(ref field, RequiredBundles);
}
