namespace Veltrane.Configs;

/// <summary>The rewards of one line of a battle pass.</summary>
public sealed class BattlePassLineConfig : IConfig
{
    public string? Key { get; init; }
    public ConfigList<BattlePassMilestoneConfig> Milestones { get; init; } = [];
}

/// <summary>The reward of one level of a line.</summary>
public sealed class BattlePassMilestoneConfig : IConfig
{
    public int Level { get; init; }

    public string? ItemDropSetId { get; init; }
    public ItemDropSetConfig? ItemDropSetIdRef => Resolve(ref field, ItemDropSetId);

    public bool IsBig { get; init; }
}
