namespace Veltrane.Configs;

/// <summary>A production station with a timed queue, result slots and levels.</summary>
public sealed class WorkbenchConfig : IConfig
{
    public string? Key { get; init; }

    public string Title => Localize(TitleKey);
    public string? TitleKey { get; init; }

    public string Description => Localize(DescriptionKey);
    public string? DescriptionKey { get; init; }

    /// <summary>The first entry whose restriction holds gives the level set.</summary>
    public ConfigList<WorkbenchLevelSetGeneratorConfig> LevelSetGenerator { get; init; } = [];

    /// <summary>Used when no generator entry holds. Tables spell the member with "IdId".</summary>
    public string? DefaultLevelSetIdId { get; init; }
    public WorkbenchLevelSetConfig? DefaultLevelSetIdIdRef => Resolve(ref field, DefaultLevelSetIdId);

    public string? InterfaceId { get; init; }
    public ResourceConfig? InterfaceIdRef => Resolve(ref field, InterfaceId);

    /// <summary>The price of each result slot in turn; those that cost 0 are open from the start.</summary>
    public ConfigList<PriceConfig> ResultSlotCosts { get; init; } = [];

    /// <summary>Here an amount is the ticks that one unit of the money, or one video, takes off.</summary>
    public ConfigList<PriceConfig> Accelerations { get; init; } = [];

    public string? LocalNotificationId { get; init; }
    public LocalNotificationConfig? LocalNotificationIdRef => Resolve(ref field, LocalNotificationId);

    public string? ContextShopOfferSetId { get; init; }
    public ContextShopOfferSetConfig? ContextShopOfferSetIdRef => Resolve(ref field, ContextShopOfferSetId);
}

/// <summary>A level set that a workbench uses while a restriction holds.</summary>
public sealed class WorkbenchLevelSetGeneratorConfig : IConfig
{
    public string? RestrictionId { get; init; }
    public RestrictionConfig? RestrictionIdRef => Resolve(ref field, RestrictionId);

    public string? WorkbenchLevelSetId { get; init; }
    public WorkbenchLevelSetConfig? WorkbenchLevelSetIdRef => Resolve(ref field, WorkbenchLevelSetId);
}
