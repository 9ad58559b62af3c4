namespace Veltrane.Configs;

/// <summary>Walks one of the location's routes round and round.</summary>
public sealed class PatrolBehaviourConfig : BehaviourConfig
{
    public string? Title { get; init; }
    public string? Route { get; init; }

    public string? FinishRouteBonusId { get; init; }
    public BonusConfig? FinishRouteBonusIdRef => Resolve(ref field, FinishRouteBonusId);
}
