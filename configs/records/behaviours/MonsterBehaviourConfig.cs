namespace Veltrane.Configs;

/// <summary>Attacks the avatar again and again.</summary>
public sealed class MonsterBehaviourConfig : BehaviourConfig
{
    public string? InteractionId { get; init; }
    public InteractionConfig? InteractionIdRef => Resolve(ref field, InteractionId);

    /// <summary>Above 0, every so-manyth attack is the special one, starting with the first.</summary>
    public int SpecialInteractionCounter { get; init; }

    public string? SpecialInteractionId { get; init; }
    public InteractionConfig? SpecialInteractionIdRef => Resolve(ref field, SpecialInteractionId);

    public bool IsMovementAllowed { get; init; }
}
