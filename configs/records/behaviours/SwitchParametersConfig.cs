namespace Veltrane.Configs;

/// <summary>What happens when a switch holds.</summary>
public sealed class SwitchParametersConfig : IConfig
{
    public string? AwakeInteractionId { get; init; }
    public InteractionConfig? AwakeInteractionIdRef => Resolve(ref field, AwakeInteractionId);

    public BonusCommandConfig? SwitchBonus { get; init; }

    /// <summary>Waits until the current interaction can be broken off, and breaks it off first.</summary>
    public bool RejectCurrentInteraction { get; init; }

    /// <summary>Absent, the object is left without a behaviour.</summary>
    public string? NextBehaviourId { get; init; }
    public BehaviourConfig? NextBehaviourIdRef => Resolve(ref field, NextBehaviourId);
}
