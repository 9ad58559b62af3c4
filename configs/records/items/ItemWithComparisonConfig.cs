namespace Veltrane.Configs;

/// <summary>A condition on how many units of an item there are.</summary>
public sealed class ItemWithComparisonConfig : IConfig
{
    public string? ItemId { get; init; }
    public ItemConfig? ItemIdRef => Resolve(ref field, ItemId);

    /// <summary>One of "&gt;", "&gt;=", "==", "&lt;=" and "&lt;", with the actual value on its left.</summary>
    public string? Compare { get; init; }

    public int Amount { get; init; }
}
