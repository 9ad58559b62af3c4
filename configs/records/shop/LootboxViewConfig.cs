namespace Veltrane.Configs;

/// <summary>Makes an offer a loot box.</summary>
public sealed class LootboxViewConfig : ShopOfferComponentConfig
{
    public string? LootboxGroupId { get; init; }
    public LootboxGroupConfig? LootboxGroupIdRef => Resolve(ref field, LootboxGroupId);

    /// <summary>The parameter that the progress bar shows.</summary>
    public string? CounterParameterId { get; init; }
    public ParameterConfig? CounterParameterIdRef => Resolve(ref field, CounterParameterId);

    public int RollCount { get; init; }
}

/// <summary>The chances that a loot box advertises.</summary>
public sealed class LootboxChancesViewConfig : ShopOfferComponentConfig
{
    /// <summary>Rarity id to percent.</summary>
    [KeysOf<RarityConfig>]
    public ConfigMap<string, int> Chances { get; init; } = [];
}

/// <summary>Loot boxes that are shown side by side.</summary>
public sealed class LootboxGroupConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }
}
