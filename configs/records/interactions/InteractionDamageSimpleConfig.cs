namespace Veltrane.Configs;

/// <summary>A hit without an item, such as a bite; durations are ticks and distances atoms.</summary>
public sealed class InteractionDamageSimpleConfig : InteractionConfig
{
    /// <summary>The owner's value of this skill is the damage.</summary>
    public string? AttackSkill { get; init; }
    public SkillConfig? AttackSkillRef => Resolve(ref field, AttackSkill);

    public string? PiercingSkillId { get; init; }
    public SkillConfig? PiercingSkillIdRef => Resolve(ref field, PiercingSkillId);

    /// <summary>The animation trigger that starts the swing.</summary>
    public string? Trigger { get; init; }

    public int SwingDuration { get; init; }
    public bool IsSwingRejectable { get; init; }
    public bool IsSwingInterruptibleByDistance { get; init; }

    /// <summary>The owner keeps turning towards the target until the swing ends.</summary>
    public bool LockTargetOnHit { get; init; }

    public int HitDuration { get; init; }
    public int AttackDistance { get; init; }

    /// <summary>How far the target may get beyond the reach before the swing breaks.</summary>
    public int AttackDeltaDistance { get; init; }

    public ColliderDamageConfig? DamageType => Unpack(ref field, ref _damageTypeJson);
    private JObject? _damageTypeJson;

    public int ArmorFatigueCoefficient { get; init; }

    public string? HitBonusId { get; init; }
    public BonusConfig? HitBonusIdRef => Resolve(ref field, HitBonusId);

    /// <summary>Runs, with the roles swapped, when the target has the counteraction skill.</summary>
    public string? CounteractionBonusId { get; init; }
    public BonusConfig? CounteractionBonusIdRef => Resolve(ref field, CounteractionBonusId);

    public string? CounteractionSkillId { get; init; }
    public SkillConfig? CounteractionSkillIdRef => Resolve(ref field, CounteractionSkillId);

    public ConfigList<InteractionDamageComponentIndicatorConfig?> Components =>
        UnpackAll(ref field, ref _componentsJson);
    private JArray? _componentsJson;
}
