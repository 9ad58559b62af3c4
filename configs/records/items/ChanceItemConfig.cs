namespace Veltrane.Configs;

/// <summary>An item with coefficients of chance, which no table holds at present.</summary>
public sealed class ChanceItemConfig : IConfig
{
    public string? ItemId { get; init; }
    public ItemConfig? ItemIdRef => Resolve(ref field, ItemId);

    public int BaseCoefficient { get; init; }
    public int AdditionalCoefficient { get; init; }
}
