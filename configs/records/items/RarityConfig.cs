namespace Veltrane.Configs;

/// <summary>A grade of items and the colour of their frames.</summary>
public sealed class RarityConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }
    public ColorStructureConfig? Color { get; init; }
}
