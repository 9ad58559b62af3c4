namespace Veltrane.Configs;

/// <summary>A script that the client answers yes or no.</summary>
public sealed class ClientRestrictionConfig : IConfig
{
    public string? Title { get; init; }
    public string? Key { get; init; }
    public JObject? Command { get; init; }
}
