namespace Veltrane.Configs;

/// <summary>An amount of one currency.</summary>
public sealed class PriceConfig : IConfig
{
    public string? MoneyId { get; init; }
    public MoneyConfig? MoneyIdRef => Resolve(ref field, MoneyId);

    public int Amount { get; init; }
}
