namespace Veltrane.Configs;

/// <summary>A script that answers yes or no.</summary>
public sealed class RestrictionConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }
    public JObject? Command { get; init; }
}
