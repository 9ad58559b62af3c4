namespace Veltrane.Configs;

/// <summary>The client's own camera limits, analytics settings and fixed ids.</summary>
public sealed class ClientConstantsConfig : IConfig
{
    /// <summary>Seconds from entering a location to the first frame-rate report.</summary>
    public float FpsLocationDelay { get; init; }

    /// <summary>Seconds between later frame-rate reports.</summary>
    public float FpsRepeatDelay { get; init; }

    public int WorldMapCameraMinHeight { get; init; }
    public int WorldMapCameraMaxHeight { get; init; }

    public string? RoofResourceId { get; init; }
    public ResourceConfig? RoofResourceIdRef => Resolve(ref field, RoofResourceId);

    /// <summary>The parameters whose values make up the analytics field "ab_group".</summary>
    public ConfigList<string> StatisticParameters { get; init; } = [];
    public ConfigList<ParameterConfig> StatisticParametersList => ResolveAll(ref field, StatisticParameters);

    public string? SocialVKUrl { get; init; }
    public string? SocialFBUrl { get; init; }
    public string? ShieldBlockAnimationTrigger { get; init; }

    public string? DefaultHintColoredTextId { get; init; }
    public ColoredTextConfig? DefaultHintColoredTextIdRef => Resolve(ref field, DefaultHintColoredTextId);

    /// <summary>The object with the highest value of this skill is the hinted one.</summary>
    public string? ActiveHintMarkerSkillId { get; init; }
    public SkillConfig? ActiveHintMarkerSkillIdRef => Resolve(ref field, ActiveHintMarkerSkillId);
}
