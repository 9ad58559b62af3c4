namespace Veltrane.Configs;

/// <summary>A marker on the ground that warns of a hit.</summary>
public sealed class InteractionDamageComponentIndicatorConfig : IConfig
{
    /// <summary>Where it stands: at the "target" or at the attacker's "self".</summary>
    public string? Type { get; init; }

    public string? ProjectileResourceId { get; init; }
    public ResourceConfig? ProjectileResourceIdRef => Resolve(ref field, ProjectileResourceId);

    public int IndicatorRadius { get; init; }
}
