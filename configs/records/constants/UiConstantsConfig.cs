/*
 * Names by id the skills, parameter, effect and texts that interface code consults, and nests one
 * notification preset. Each id has a Ref twin that lends its own backing field to Resolve, which
 * can keep the found record there for later reads. The ids are init-only, so a kept record cannot
 * fall out of step with its id. Ref results are nullable, so callers must handle null.
 */
namespace Veltrane.Configs;

/// <summary>The skills and parameters that switch parts of the interface.</summary>
public sealed class UiConstantsConfig : IConfig
{
    public string? HideExitTransportButtonSkillId { get; init; }
    public SkillConfig? HideExitTransportButtonSkillIdRef => Resolve(ref field, HideExitTransportButtonSkillId);

    public string? HideItemDestroyButtonSkillId { get; init; }
    public SkillConfig? HideItemDestroyButtonSkillIdRef => Resolve(ref field, HideItemDestroyButtonSkillId);

    /// <summary>Automatic shooting starts switched on when this is 1.</summary>
    public string? AutoAttackDefaultParameterId { get; init; }
    public ParameterConfig? AutoAttackDefaultParameterIdRef => Resolve(ref field, AutoAttackDefaultParameterId);

    /// <summary>
    /// An integer, so it cannot hold a fractional factor; it is 0 when left unset.
    /// </summary>
    public int AchievementUIMultiplier { get; init; }

    public string? NoviceEffectId { get; init; }
    public EffectConfig? NoviceEffectIdRef => Resolve(ref field, NoviceEffectId);

    /// <summary>
    /// Embedded whole instead of named by id, hence no Ref twin; null when unset.
    /// </summary>
    public BubbleNotificationConfig? LorebookNotification { get; init; }

    public string? WeaponSwitchedLocalizationId { get; init; }
    public LocalizationConfig? WeaponSwitchedLocalizationIdRef => Resolve(ref field, WeaponSwitchedLocalizationId);
}

/// <summary>A coloured caption with an icon, shown for a while.</summary>
public sealed class BubbleNotificationConfig : IConfig
{
    public string? ColoredTextId { get; init; }
    public ColoredTextConfig? ColoredTextIdRef => Resolve(ref field, ColoredTextId);

    public string? IconId { get; init; }
    public ResourceConfig? IconIdRef => Resolve(ref field, IconId);

    public int Duration { get; init; }
}
