namespace Veltrane.Configs;

/// <summary>A restriction written inside another record.</summary>
public sealed class RestrictionItemConfig : IConfig
{
    public JObject? Command { get; init; }
}
