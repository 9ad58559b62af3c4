namespace Veltrane.Configs;

/// <summary>A script that changes the game.</summary>
public sealed class BonusConfig : IConfig
{
    /// <summary>Names the bonus in the analytics events that it causes.</summary>
    public string? StatisticKey { get; init; }

    public string? Title { get; init; }
    public JObject? Command { get; init; }
}
