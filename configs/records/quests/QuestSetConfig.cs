namespace Veltrane.Configs;

/// <summary>A group of quests: the tasks of a larger one, or the pool of a daily roll.</summary>
public sealed class QuestSetConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }

    public ConfigList<string> Quests { get; init; } = [];
    public ConfigList<QuestConfig> QuestsList => ResolveAll(ref field, Quests);

    /// <summary>The groups from which a reroll draws.</summary>
    public ConfigList<QuestSetItemConfig> QuestsByType { get; init; } = [];

    public PriceConfig? RerollPrice { get; init; }
}

/// <summary>One group of quests in a daily roll.</summary>
public sealed class QuestSetItemConfig : IConfig
{
    public ConfigList<string> Quests { get; init; } = [];
    public ConfigList<QuestConfig> QuestsList => ResolveAll(ref field, Quests);
}
