namespace Veltrane.Model.Progress;

/// <summary>Answers which achievement levels are reached and which of their rewards wait.</summary>
public static class AchievementsLib
{
    /// <summary>What the gold line multiplies a reward by; the line is closed while this is 0.</summary>
    public static int GoldMultiplier =>
        (int)Game.Instance.User.Counter(Globals.Configs.Alias.AchievementMultiplicatorParameterId);

    /// <summary>The last level, in list order, whose threshold the parameter reaches now; -1 for none.</summary>
    public static int GetCurrentLevel(User user, string achievementId) =>
        Globals.Configs.AchievementTable.Find(achievementId) is { } achievement
            ? achievement.LastLevelReachedBy(user.Counter(achievement.ProgressParameterId))
            : AchievementContainer.NoLevel;

    /// <summary>The lowest level whose reward waits, or the current level when none does.</summary>
    public static int GetNotGatheredRewardLevel(User user, string achievementId, bool isGold) =>
        WaitingLevels(user, achievementId, isGold).FirstOrDefault(GetCurrentLevel(user, achievementId));

    public static List<AchievementLevelConfig> GetNotGatheredRewardLevels(
        User user,
        string achievementId,
        bool isGold
    ) =>
        [
            .. WaitingLevels(user, achievementId, isGold)
                .Select(level => Globals.Configs.AchievementTable[achievementId].Levels[level]),
        ];

    /// <summary>Whether a reward waits on either line, even a closed gold one.</summary>
    public static bool HasNotGatheredReward(User user, string achievementId) =>
        HasWaitingReward(user, achievementId, countGold: true);

    /// <summary>Whether any achievement that the window shows has a reward that can be taken.</summary>
    public static bool HasAnyNotGatheredRewards(User user)
    {
        var isGoldOpen = GoldMultiplier >= 1;
        foreach (var (key, achievement) in Globals.Configs.AchievementTable)
        {
            if (achievement.Order >= 0 && HasWaitingReward(user, key, isGoldOpen))
                return true;
        }

        return false;
    }

    /// <summary>The reached levels whose reward on a line is not taken, lowest first.</summary>
    internal static IEnumerable<int> WaitingLevels(User user, string achievementId, bool isGold) =>
        Enumerable
            .Range(0, GetCurrentLevel(user, achievementId) + 1)
            .Where(level => Waits(achievementId, level, isGold));

    private static bool HasWaitingReward(User user, string achievementId, bool countGold) =>
        GetCurrentLevel(user, achievementId) is >= 0 and var level
        && (Waits(achievementId, level, isGold: false) || (countGold && Waits(achievementId, level, isGold: true)));

    private static bool Waits(string achievementId, int level, bool isGold) =>
        !Game.Instance.User.Achievements.IsRewardGathered(achievementId, level, isGold);
}
