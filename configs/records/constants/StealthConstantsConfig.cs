namespace Veltrane.Configs;

/// <summary>The rules of stealth, and the effects that stand for the player's switchable modes.</summary>
public sealed class StealthConstantsConfig : IConfig
{
    public string? StealthEffectId { get; init; }
    public EffectConfig? StealthEffectIdRef => Resolve(ref field, StealthEffectId);

    public string? NoiseParameterId { get; init; }
    public ParameterConfig? NoiseParameterIdRef => Resolve(ref field, NoiseParameterId);

    /// <summary>Degrees of view outside which a sneaking player goes unnoticed.</summary>
    public int MonsterFov { get; init; }

    /// <summary>Whole factor on the damage of an attack from stealth.</summary>
    public int DamageMultiplier { get; init; }

    public string? SniperEffectId { get; init; }
    public EffectConfig? SniperEffectIdRef => Resolve(ref field, SniperEffectId);

    public string? AutoCollectionEffectId { get; init; }
    public EffectConfig? AutoCollectionEffectIdRef => Resolve(ref field, AutoCollectionEffectId);

    public string? ShieldRestrictedEffectId { get; init; }
    public EffectConfig? ShieldRestrictedEffectIdRef => Resolve(ref field, ShieldRestrictedEffectId);
}
