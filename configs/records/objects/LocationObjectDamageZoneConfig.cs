namespace Veltrane.Configs;

/// <summary>What a hit on one body part does.</summary>
public sealed class LocationObjectDamageZoneConfig : IConfig
{
    /// <summary>Factor on the damage, in millionths.</summary>
    public int DamageCoefficient { get; init; }

    public string? HitBonusId { get; init; }
    public BonusConfig? HitBonusIdRef => Resolve(ref field, HitBonusId);
}
