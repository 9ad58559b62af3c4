namespace Veltrane.Configs;

/// <summary>An achievement whose level follows one of the player's parameters.</summary>
public sealed class AchievementConfig : IConfig
{
    public string? Key { get; init; }

    public string Title => Localize(TitleKey);
    public string? TitleKey { get; init; }

    public string? IconId { get; init; }
    public ResourceConfig? IconIdRef => Resolve(ref field, IconId);

    /// <summary>A negative order hides the achievement.</summary>
    public int Order { get; init; }

    public string? ProgressLocalizationId { get; init; }
    public LocalizationConfig? ProgressLocalizationIdRef => Resolve(ref field, ProgressLocalizationId);

    public string? ProgressParameterId { get; init; }
    public ParameterConfig? ProgressParameterIdRef => Resolve(ref field, ProgressParameterId);

    public ConfigList<AchievementLevelConfig> Levels { get; init; } = [];
}

/// <summary>One level of an achievement.</summary>
public sealed class AchievementLevelConfig : IConfig
{
    public int ParameterValueThreshold { get; init; }

    /// <summary>The player has these only while this is the current level.</summary>
    [KeysOf<SkillConfig>]
    public ConfigMap<string, int> Skills { get; init; } = [];

    public PriceConfig? Reward { get; init; }
}
