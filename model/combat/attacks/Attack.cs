namespace Veltrane.Model.Combat;

/// <summary>How one kind of attack goes, whether a tool or a creature's own record describes it. Durations are in ticks.</summary>
public sealed record Attack
{
    public string? AttackSkill { get; init; }
    public string? PiercingSkill { get; init; }

    public string? AttackTrigger { get; init; }
    public int SwingDuration { get; init; }
    public int HitDuration { get; init; }
    public string? DoneTrigger { get; init; }
    public int DoneDuration { get; init; }

    public bool IsSwingRejectable { get; init; }
    public bool IsSwingInterruptibleByDistance { get; init; }
    public bool IsInterruptibleByHealthChange { get; init; }

    /// <summary>The swing turns with the target and aims at its end; otherwise it aims at its start and can be dodged.</summary>
    public bool LockTargetOnHit { get; init; }

    /// <summary>The area in which the blow lands; without one it always does.</summary>
    public ColliderDamageConfig? ColliderDamage { get; init; }

    public InteractionDamageComponentIndicatorConfig? Indicator { get; init; }

    public int ItemFatigueCoefficient { get; init; }
    public int ArmorFatigueCoefficient { get; init; }

    /// <summary>The item is thrown: one is used up, and none wears.</summary>
    public bool SpendItem { get; init; }

    public BonusConfig? HitBonus { get; init; }

    /// <summary>Run from the defender's side when the blow lands.</summary>
    public BonusConfig? CounteractionBonus { get; init; }

    public static Attack WithTool(InteractionDamageConfig config, ToolConfig tool) =>
        new()
        {
            AttackSkill = config.AttackSkill,
            PiercingSkill = tool.PiercingSkillId,
            AttackTrigger = tool.AttackTrigger,
            SwingDuration = tool.SwingDuration,
            HitDuration = tool.HitDuration,
            DoneTrigger = tool.DoneTrigger,
            DoneDuration = tool.DoneDuration,
            IsSwingRejectable = true,
            IsInterruptibleByHealthChange = config.IsInterruptibleByHealthChange,
            LockTargetOnHit = config.LockTargetOnHit,
            ColliderDamage = tool.DamageType,
            ItemFatigueCoefficient = tool.ItemFatigueCoefficient,
            ArmorFatigueCoefficient = tool.ArmorFatigueCoefficient,
            SpendItem = config.SpendItem,
            HitBonus = config.HitBonusIdRef,
        };

    /// <summary>An attack made without an item.</summary>
    public static Attack Natural(InteractionDamageSimpleConfig config, ILocationObject target) =>
        new()
        {
            AttackSkill = config.AttackSkill,
            PiercingSkill = config.PiercingSkillId,
            AttackTrigger = config.Trigger,
            SwingDuration = config.SwingDuration,
            HitDuration = config.HitDuration,
            IsSwingRejectable = config.IsSwingRejectable,
            IsSwingInterruptibleByDistance = config.IsSwingInterruptibleByDistance,
            LockTargetOnHit = config.LockTargetOnHit,
            ColliderDamage = config.DamageType,
            Indicator = config.Components.First<InteractionDamageComponentIndicatorConfig>(),
            ItemFatigueCoefficient = 1,
            ArmorFatigueCoefficient = config.ArmorFatigueCoefficient,
            HitBonus = config.HitBonusIdRef,
            CounteractionBonus =
                !string.IsNullOrEmpty(config.CounteractionSkillId)
                && target.Skills.Get(config.CounteractionSkillId) >= 1
                    ? config.CounteractionBonusIdRef
                    : null,
        };
}
