namespace Veltrane.Configs;

/// <summary>An advertisement that video offers name.</summary>
public sealed class AdsConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }
    public string? VideoOfferId { get; init; }
}
