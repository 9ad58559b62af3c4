namespace Veltrane.Configs;

/// <summary>A hit with an item, whose tool gives the timings, reach and wear.</summary>
public sealed class InteractionDamageConfig : InteractionConfig
{
    /// <summary>The owner's value of this skill is the damage.</summary>
    public string? AttackSkill { get; init; }
    public SkillConfig? AttackSkillRef => Resolve(ref field, AttackSkill);

    /// <summary>"hand", "slot" (the weapon, else the hand) or "inventory" (the cheapest item that has the skill).</summary>
    public string? ItemChooseAlgorithm { get; init; }
    public InteractionItemChooseAlgorithmEnumConfig? ItemChooseAlgorithmRef => Resolve(ref field, ItemChooseAlgorithm);

    public string? HitBonusId { get; init; }
    public BonusConfig? HitBonusIdRef => Resolve(ref field, HitBonusId);

    public string? ToolTypeId { get; init; }
    public ToolTypeConfig? ToolTypeIdRef => Resolve(ref field, ToolTypeId);

    public bool IsSwingInterruptibleByDistance { get; init; }

    /// <summary>The owner keeps turning towards the target until the swing ends.</summary>
    public bool LockTargetOnHit { get; init; }

    public bool IsInterruptibleByHealthChange { get; init; }

    /// <summary>Each hit uses up a unit of the item instead of wearing it.</summary>
    public bool SpendItem { get; init; }
}
