namespace Veltrane.Model.Progress;

/// <summary>Answers how far the player is in the running battle pass; without one, everything is 0.</summary>
public static class BattlePassLib
{
    private const int FirstLevel = 1;

    private static BattlePassConfig? Running => Game.Instance.User.BattlePass?.RequiredConfig;

    /// <summary>The last level reached in the order of the pass's table, which need not be the highest.</summary>
    public static int GetCurrentLevel()
    {
        if (Running is not { } pass)
            return 0;

        var experience = Game.Instance.User.Counter(pass.ExperienceParameterId);
        var current = FirstLevel;
        foreach (var (level, threshold) in pass.LevelHash)
        {
            if (threshold <= experience)
                current = level;
        }

        return current;
    }

    /// <summary>The experience gained within the current level.</summary>
    public static long GetCurrentLevelExperience()
    {
        if (Running is not { } pass)
            return 0;

        var level = GetCurrentLevel();
        return Game.Instance.User.Counter(pass.ExperienceParameterId)
            - (level > FirstLevel ? pass.LevelHash[level] : 0);
    }

    /// <summary>The span of the current level; at the top, the experience gained in it, so that the bar is full.</summary>
    public static long GetNextLevelExperience()
    {
        var level = GetCurrentLevel();
        return
            Running?.LevelHash is { } thresholds
            && thresholds.TryGetValue(level, out var start)
            && thresholds.TryGetValue(level + 1, out var end)
            ? end - start
            : GetCurrentLevelExperience();
    }

    public static bool HasAnyEligibleRewards()
    {
        if (Game.Instance.User.BattlePass is not { } pass)
            return false;

        for (var level = GetCurrentLevel(); level >= FirstLevel; level--)
        {
            if (
                !pass.IsRewardGathered(level, isGold: false)
                || (pass.IsUpgraded && !pass.IsRewardGathered(level, isGold: true))
            )
                return true;
        }

        return false;
    }

    /// <summary>Cancels those of the player's active quests that belong to a pass.</summary>
    public static void CancelQuests(BattlePassConfig? config)
    {
        var quests = Game.Instance.User.Quests;
        foreach (var questId in quests.ActiveQuests.Keys.Where(config.IsQuestFromBattlePass).ToArray())
            quests.CancelQuest(questId);
    }
}
