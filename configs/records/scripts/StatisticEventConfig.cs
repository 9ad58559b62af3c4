namespace Veltrane.Configs;

/// <summary>An analytics event that scripts send.</summary>
public sealed class StatisticEventConfig : IConfig
{
    public string? Key { get; init; }
    public string? EventName { get; init; }
    public ConfigMap<string, string> Payload { get; init; } = [];
}
