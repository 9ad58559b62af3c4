namespace Veltrane.Configs;

/// <summary>The rank shown for a transport.</summary>
public sealed class TransportLevelConfig : IConfig
{
    public string? Key { get; init; }

    public string? IconId { get; init; }
    public ResourceConfig? IconIdRef => Resolve(ref field, IconId);

    /// <summary>Skill id to the ends of that skill's bar in the transport window.</summary>
    [KeysOf<SkillConfig>]
    public ConfigMap<string, MinMaxConfig> ProgressBar { get; init; } = [];
}

/// <summary>The two ends of a range.</summary>
public sealed class MinMaxConfig : IConfig
{
    public int Min { get; init; }
    public int Max { get; init; }
}
