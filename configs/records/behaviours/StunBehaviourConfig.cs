namespace Veltrane.Configs;

/// <summary>Leaves the object without a behaviour.</summary>
public sealed class StunBehaviourConfig : BehaviourConfig
{
    public string? StunSkillId { get; init; }
    public SkillConfig? StunSkillIdRef => Resolve(ref field, StunSkillId);
}
