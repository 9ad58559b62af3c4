namespace Veltrane.Configs;

/// <summary>How dangerous the world map shows a location to be.</summary>
public sealed class DangerLevelConfig : IConfig
{
    public string? Key { get; init; }

    public string Title => Localize(TitleKey);
    public string? TitleKey { get; init; }

    public string Description => Localize(DescriptionKey);
    public string? DescriptionKey { get; init; }

    /// <summary>The number of danger marks.</summary>
    public int Level { get; init; }

    public ColorStructureConfig? LevelColor { get; init; }
    public ColorStructureConfig? PinColor { get; init; }
    public ColorStructureConfig? BackgroundColor { get; init; }
}
