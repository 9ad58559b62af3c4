namespace Veltrane.Configs;

/// <summary>Goes to the nearest object that has a skill and interacts with it.</summary>
public sealed class AutoCollectionBehaviourConfig : BehaviourConfig
{
    public string? InteractionId { get; init; }
    public InteractionConfig? InteractionIdRef => Resolve(ref field, InteractionId);

    public string? TargetSkillId { get; init; }
    public SkillConfig? TargetSkillIdRef => Resolve(ref field, TargetSkillId);

    /// <summary>Without this, the avatar is the target when no object qualifies.</summary>
    public bool IgnorePlayer { get; init; }
}
