namespace Veltrane.Configs;

/// <summary>A script of client actions.</summary>
public sealed class ClientBonusConfig : IConfig
{
    public string? Title { get; init; }
    public JObject? Command { get; init; }
}
