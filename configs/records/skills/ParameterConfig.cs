namespace Veltrane.Configs;

/// <summary>A named stored value, such as health or a counter, with its bounds.</summary>
public sealed class ParameterConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }
    public ParameterLimitItemConfig? Minimum { get; init; }
    public ParameterLimitItemConfig? Maximum { get; init; }

    /// <summary>What a reset stores; absent, 0.</summary>
    public ParameterLimitItemConfig? Default { get; init; }

    /// <summary>The player's value goes with analytics events.</summary>
    public bool AddToStatistic { get; init; }
}

/// <summary>A bound of a parameter: its holder's skill where one is named, else a fixed value.</summary>
public sealed class ParameterLimitItemConfig : IConfig
{
    public string? Skill { get; init; }
    public SkillConfig? SkillRef => Resolve(ref field, Skill);

    public int Value { get; init; }
}
