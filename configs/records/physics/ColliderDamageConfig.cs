namespace Veltrane.Configs;

/// <summary>The area that a hit reaches, in atoms from the attacker.</summary>
public sealed class ColliderDamageConfig : IConfig
{
    public int AttackOffsetForward { get; init; }

    /// <summary>Positive is to the attacker's left.</summary>
    public int AttackOffsetSideways { get; init; }

    /// <summary>Absent, every hit reaches its target.</summary>
    public string? AttackColliderId { get; init; }
    public ColliderConfig? AttackColliderIdRef => Resolve(ref field, AttackColliderId);
}
