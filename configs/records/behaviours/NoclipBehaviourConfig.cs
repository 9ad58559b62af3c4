namespace Veltrane.Configs;

/// <summary>Makes one straight move through obstacles.</summary>
public sealed class NoclipBehaviourConfig : BehaviourConfig
{
    public int Distance { get; init; }

    public string? FinishBonusId { get; init; }
    public BonusConfig? FinishBonusIdRef => Resolve(ref field, FinishBonusId);
}
