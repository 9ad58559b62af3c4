namespace Veltrane.Configs;

/// <summary>Plays like a player against the objects that have a skill.</summary>
public sealed class BotBehaviourConfig : BehaviourConfig
{
    public string? TargetSkillId { get; init; }
    public SkillConfig? TargetSkillIdRef => Resolve(ref field, TargetSkillId);
}
