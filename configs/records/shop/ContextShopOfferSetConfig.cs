namespace Veltrane.Configs;

/// <summary>The offers from which the panel beside a window picks its three.</summary>
public sealed class ContextShopOfferSetConfig : IConfig
{
    public string? Key { get; init; }

    /// <summary>"Order" or "Random".</summary>
    public string? Algorithm { get; init; }

    /// <summary>Picks one video offer and one money offer instead.</summary>
    public bool Partition { get; init; }

    public ConfigList<string> ShopOfferSets { get; init; } = [];
    public ConfigList<ShopOfferSetConfig> ShopOfferSetsList => ResolveAll(ref field, ShopOfferSets);
}
