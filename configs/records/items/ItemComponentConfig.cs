namespace Veltrane.Configs;

/// <summary>An optional part of an item.</summary>
public abstract class ItemComponentConfig : IConfig;

/// <summary>The weapon keeps its carrier in battle stance whenever an enemy is in view.</summary>
public sealed class AlwaysBattleStanceConfig : ItemComponentConfig;

/// <summary>The lines of an item's info panel.</summary>
public sealed class ViewItemSkillsConfig : ItemComponentConfig
{
    /// <summary>Visual skill id to the text of its value.</summary>
    [KeysOf<VisualSkillConfig>]
    public ConfigMap<string, string> Skills { get; init; } = [];
}

/// <summary>The damage line of an item's info panel.</summary>
public sealed class ViewItemAttackTypeConfig : ItemComponentConfig
{
    public string? VisualSkillId { get; init; }
    public VisualSkillConfig? VisualSkillIdRef => Resolve(ref field, VisualSkillId);

    public string? LocalizationId { get; init; }
    public LocalizationConfig? LocalizationIdRef => Resolve(ref field, LocalizationId);
}

/// <summary>A note of restriction on an item's info panel.</summary>
public sealed class ViewItemLocalizationConfig : ItemComponentConfig
{
    public string? RestrictedLocalizationId { get; init; }
    public LocalizationConfig? RestrictedLocalizationIdRef => Resolve(ref field, RestrictedLocalizationId);
}
