namespace Veltrane.Configs;

/// <summary>Runs one behaviour until any of its conditions holds, then reacts once and becomes another.</summary>
public sealed class TriggeredBehaviourConfig : BehaviourConfig
{
    public string? AwakeInteractionId { get; init; }
    public InteractionConfig? AwakeInteractionIdRef => Resolve(ref field, AwakeInteractionId);

    public string? TriggerBonusId { get; init; }
    public BonusConfig? TriggerBonusIdRef => Resolve(ref field, TriggerBonusId);

    public string? DefaultBehaviourId { get; init; }
    public BehaviourConfig? DefaultBehaviourIdRef => Resolve(ref field, DefaultBehaviourId);

    public string? NextBehaviourId { get; init; }
    public BehaviourConfig? NextBehaviourIdRef => Resolve(ref field, NextBehaviourId);

    /// <summary>Holds once the object has lost health.</summary>
    public bool DamageTrigger { get; init; }

    /// <summary>Above 0, holds after this long.</summary>
    public int Duration { get; init; }

    /// <summary>Above 0, holds when the avatar is in sight and nearer than this. Tables spell it with one g.</summary>
    public int AgroRadius { get; init; }

    /// <summary>Above 0, holds when the avatar is farther than this.</summary>
    public int MaxDistance { get; init; }

    /// <summary>Holds for "AvatarIn" or "AvatarOut" of the object's collider.</summary>
    public string? ColliderTrigger { get; init; }

    public string? RestrictionId { get; init; }
    public RestrictionConfig? RestrictionIdRef => Resolve(ref field, RestrictionId);

    public TriggerWithCountConfig? Trigger { get; init; }
}
