namespace Veltrane.Configs;

/// <summary>What must hold for a quest to be done.</summary>
public abstract class QuestCriteriaConfig : IConfig;

/// <summary>The player's counts of some items all compare true.</summary>
public sealed class QuestCriteriaItemsConfig : QuestCriteriaConfig
{
    public ConfigList<ItemWithComparisonConfig> Items { get; init; } = [];

    /// <summary>"equipped", "bag" or "any".</summary>
    public string? Placement { get; init; }
}

/// <summary>The player has every item of a set.</summary>
public sealed class QuestCriteriaItemSetConfig : QuestCriteriaConfig
{
    public string? ItemSetId { get; init; }
    public ItemSetConfig? ItemSetIdRef => Resolve(ref field, ItemSetId);

    /// <summary>"equipped", "bag" or "any".</summary>
    public string? Placement { get; init; }
}

/// <summary>The counts of some items in an object's bag all compare true.</summary>
public sealed class QuestCriteriaLocationObjectInventoryConfig : QuestCriteriaConfig
{
    public string? LocationObjectId { get; init; }
    public LocationObjectConfig? LocationObjectIdRef => Resolve(ref field, LocationObjectId);

    public ConfigList<ItemWithComparisonConfig> Items { get; init; } = [];
}

/// <summary>The player's parameters compare true.</summary>
public sealed class QuestCriteriaParameterConfig : QuestCriteriaConfig
{
    public ConfigList<CriteriaParamConfig> Items { get; init; } = [];

    /// <summary>Only growth since the quest's activation counts.</summary>
    public bool CountParametersAnew { get; init; }
}

/// <summary>A trigger has fired often enough since the quest's activation.</summary>
public sealed class QuestCriteriaTriggerConfig : QuestCriteriaConfig
{
    public string? TriggerId { get; init; }
    public TriggerConfig? TriggerIdRef => Resolve(ref field, TriggerId);

    public int Count { get; init; }
}

/// <summary>An item has been obtained often enough since the quest's activation.</summary>
public sealed class QuestCriteriaObtainedItemConfig : QuestCriteriaConfig
{
    public string? ItemId { get; init; }
    public ItemConfig? ItemIdRef => Resolve(ref field, ItemId);

    public int Count { get; init; }
}

/// <summary>Every quest of a set is completed.</summary>
public sealed class QuestCriteriaQuestSetConfig : QuestCriteriaConfig
{
    public string? QuestSetId { get; init; }
    public QuestSetConfig? QuestSetIdRef => Resolve(ref field, QuestSetId);
}

/// <summary>The player tracks a certain quest.</summary>
public sealed class QuestCriteriaQuestTrackedConfig : QuestCriteriaConfig
{
    public string? QuestId { get; init; }
    public QuestConfig? QuestIdRef => Resolve(ref field, QuestId);
}

/// <summary>Always holds; an action in the client completes the quest.</summary>
public sealed class QuestCriteriaClientCommandConfig : QuestCriteriaConfig;
