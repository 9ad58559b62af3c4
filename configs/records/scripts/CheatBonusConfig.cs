namespace Veltrane.Configs;

/// <summary>A script in the developers' cheat window.</summary>
public sealed class CheatBonusConfig : IConfig
{
    public string? StatisticKey { get; init; }
    public string? Title { get; init; }
    public JObject? Command { get; init; }
}
