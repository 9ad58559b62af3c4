namespace Veltrane.Model.Progress;

/// <summary>Questions about the record of a battle pass.</summary>
public static class BattlePassConfigExtensions
{
    public static bool IsQuestFromBattlePass(this BattlePassConfig? config, string questId) =>
        config is not null && config.Quests.Contains(questId);

    public static int GetMaxLevel(this BattlePassConfig config) => config.LevelHash.Keys.DefaultIfEmpty().Max();
}
