namespace Veltrane.Configs;

/// <summary>A bonus written inside another record.</summary>
public sealed class BonusCommandConfig : IConfig
{
    public JObject? Command { get; init; }
}
