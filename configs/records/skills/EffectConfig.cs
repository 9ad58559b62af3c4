namespace Veltrane.Configs;

/// <summary>A bundle of skill values that lasts for a time.</summary>
public sealed class EffectConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }

    [KeysOf<SkillConfig>]
    public ConfigMap<string, int> Skills { get; init; } = [];

    public string? Behaviour { get; init; }
    public BehaviourConfig? BehaviourRef => Resolve(ref field, Behaviour);

    /// <summary>Ticks; below 1, the effect never expires.</summary>
    public int Duration { get; init; }

    /// <summary>The player's effect also counts for the transport.</summary>
    public bool AffectTransport { get; init; }

    /// <summary>The effect is left out of saves.</summary>
    public bool IsTemporary { get; init; }
}
