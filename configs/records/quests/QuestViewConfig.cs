namespace Veltrane.Configs;

/// <summary>How a quest is shown: its picture, description and reward.</summary>
public abstract class QuestViewConfig : IConfig
{
    public string? ResourceId { get; init; }
    public ResourceConfig? ResourceIdRef => Resolve(ref field, ResourceId);

    public string? LocalizationId { get; init; }
    public LocalizationConfig? LocalizationIdRef => Resolve(ref field, LocalizationId);

    public string? ItemDropSetId { get; init; }
    public ItemDropSetConfig? ItemDropSetIdRef => Resolve(ref field, ItemDropSetId);
}

/// <summary>A quest of the battle pass.</summary>
public sealed class QuestBattlePassViewConfig : QuestViewConfig;

/// <summary>A side quest made of tasks.</summary>
public sealed class QuestSideMasterViewConfig : QuestViewConfig
{
    /// <summary>The tasks.</summary>
    public string? QuestSetId { get; init; }
    public QuestSetConfig? QuestSetIdRef => Resolve(ref field, QuestSetId);

    public string? RewardLocalizationId { get; init; }
    public LocalizationConfig? RewardLocalizationIdRef => Resolve(ref field, RewardLocalizationId);
}

/// <summary>A side quest, or one task of a larger one.</summary>
public sealed class QuestSideViewConfig : QuestViewConfig;
