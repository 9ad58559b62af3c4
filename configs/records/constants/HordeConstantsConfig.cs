namespace Veltrane.Configs;

/// <summary>The timing and scripts of the horde on the world map.</summary>
public sealed class HordeConstantsConfig : IConfig
{
    /// <summary>Ticks from the horde's activation, and from each wave, to the next wave.</summary>
    public int WaveCooldown { get; init; }

    /// <summary>Ticks from the horde's deactivation to its next activation.</summary>
    public int NestCooldown { get; init; }

    /// <summary>Runs for each wave.</summary>
    public string? SpawnBonusId { get; init; }
    public BonusConfig? SpawnBonusIdRef => Resolve(ref field, SpawnBonusId);

    public string? NestActivationBonusId { get; init; }
    public BonusConfig? NestActivationBonusIdRef => Resolve(ref field, NestActivationBonusId);
}
