namespace Veltrane.Configs;

/// <summary>How one item does one kind of action; durations are ticks and distances atoms.</summary>
public sealed class ToolConfig : IConfig
{
    public string? ItemId { get; init; }
    public ItemConfig? ItemIdRef => Resolve(ref field, ItemId);

    public string? ToolTypeId { get; init; }
    public ToolTypeConfig? ToolTypeIdRef => Resolve(ref field, ToolTypeId);

    public string? AttackTrigger { get; init; }
    public string? DoneTrigger { get; init; }

    /// <summary>Before the hit.</summary>
    public int SwingDuration { get; init; }

    /// <summary>After the damage is dealt.</summary>
    public int HitDuration { get; init; }

    /// <summary>The recovery after the done trigger.</summary>
    public int DoneDuration { get; init; }

    public int MinAttackDistance { get; init; }
    public int AttackDistance { get; init; }

    /// <summary>A value above 0 of this skill replaces <see cref="AttackDistance"/>.</summary>
    public string? AttackDistanceSkillId { get; init; }
    public SkillConfig? AttackDistanceSkillIdRef => Resolve(ref field, AttackDistanceSkillId);

    public int AttackDeltaDistance { get; init; }

    public ColliderDamageConfig? DamageType => Unpack(ref field, ref _damageTypeJson);
    private JObject? _damageTypeJson;

    /// <summary>A shield blocks only when the target has at least as much of this skill as the attacker.</summary>
    public string? PiercingSkillId { get; init; }
    public SkillConfig? PiercingSkillIdRef => Resolve(ref field, PiercingSkillId);

    public int InteractionDistance { get; init; }
    public int BattleStanceDistance { get; init; }

    /// <summary>Wear on the tool with each hit.</summary>
    public int ItemFatigueCoefficient { get; init; }

    /// <summary>Wear on the target's shield and armour with each hit.</summary>
    public int ArmorFatigueCoefficient { get; init; }

    public bool ShowProgress { get; init; }

    /// <summary>Runs after each hit that reaches its target.</summary>
    public string? ApplyBonusId { get; init; }
    public BonusConfig? ApplyBonusIdRef => Resolve(ref field, ApplyBonusId);

    public ConfigList<ToolComponentConfig?> Components => UnpackAll(ref field, ref _componentsJson);
    private JArray? _componentsJson;
}
