namespace Veltrane.Configs;

/// <summary>A fixed list of items with amounts.</summary>
public sealed class ItemSetConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }
    public ConfigList<ItemWithCountConfig> Items { get; init; } = [];
}

/// <summary>An amount of one item.</summary>
public sealed class ItemWithCountConfig : IConfig
{
    public string? ItemId { get; init; }
    public ItemConfig? ItemIdRef => Resolve(ref field, ItemId);

    public int Amount { get; init; }
}
