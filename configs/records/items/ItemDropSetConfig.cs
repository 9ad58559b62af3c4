namespace Veltrane.Configs;

/// <summary>A list of items with chances.</summary>
public sealed class ItemDropSetConfig : IConfig
{
    public string? Key { get; init; }

    /// <summary>"All" entries, each by its own "Chance", or exactly one by "Weight".</summary>
    public string? Algorithm { get; init; }

    public ConfigList<ItemWithChanceConfig> Items { get; init; } = [];
}

/// <summary>One entry of a drop set.</summary>
public sealed class ItemWithChanceConfig : IConfig
{
    /// <summary>Millionths under "Chance"; the entry's weight under "Weight".</summary>
    public int Chance { get; init; }

    public string? ItemId { get; init; }
    public ItemConfig? ItemIdRef => Resolve(ref field, ItemId);

    /// <summary>The least durability that a dropped unit has left, in millionths.</summary>
    public int MinDurability { get; init; }

    /// <summary>The most durability that a dropped unit has left, in millionths.</summary>
    public int MaxDurability { get; init; }

    public int Quantity { get; init; }
}
