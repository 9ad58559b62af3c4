namespace Veltrane.Model.Progress;

/// <summary>A holder of achievements.</summary>
public interface IHasAchievements
{
    AchievementContainer Achievements { get; }
}

/// <summary>The achievement levels that the player has reached, and how far their rewards are taken on each line.</summary>
public sealed class AchievementContainer(IHasParameters parameterHolder) : IEncodable
{
    /// <summary>The level of an achievement whose first threshold is not reached; levels count from 0.</summary>
    public const int NoLevel = -1;

    // Ordered, because multiplying skills truncates, so the order of the levels shows in the result.
    private readonly OrderedDictionary<string, int> _achievementLevels = [];
    private readonly Dictionary<string, int> _achievementRewardsGathered = [];
    private readonly Dictionary<string, int> _achievementRewardsGatheredGold = [];
    private readonly HashSet<string?> _recalculationParameters = [];
    private bool _isRecalculationRequired;

    public AchievementContainer(IDecoder decoder, IHasParameters parameterHolder)
        : this(parameterHolder)
    {
        decoder.DecodeDictionary("AchievementLevels", _achievementLevels);
        decoder.DecodeDictionary("AchievementRewardsGathered", _achievementRewardsGathered);
        decoder.DecodeDictionary("AchievementRewardsGatheredGold", _achievementRewardsGatheredGold);
    }

    /// <summary>Notes a changed parameter for the next recalculation; no name stands for all of them.</summary>
    public void RequireRecalculation(string? parameterName)
    {
        if (string.IsNullOrEmpty(parameterName))
            _isRecalculationRequired = true;
        else
            _recalculationParameters.Add(parameterName);
    }

    /// <summary>Raises the achievements whose parameter changed. Runs every tick, and is free when none did.</summary>
    public void Recalculate()
    {
        if (!_isRecalculationRequired && _recalculationParameters.Count == 0)
            return;

        foreach (var (_, achievement) in Globals.Configs.AchievementTable)
        {
            if (_isRecalculationRequired || _recalculationParameters.Contains(achievement.ProgressParameterId))
                Raise(achievement);
        }

        _isRecalculationRequired = false;
        _recalculationParameters.Clear();
    }

    /// <summary>Rewards are taken in level order, so this marks the lower levels too.</summary>
    public void MarkRewardGathered(string key, int level, bool isGold) => Line(isGold)[key] = level;

    public bool IsRewardGathered(string key, int level, bool isGold) =>
        Line(isGold).TryGetValue(key, out var taken) && taken >= level;

    /// <summary>Starts an achievement again. The reward of level 0 counts as taken from then on.</summary>
    public void ResetAchievement(string achievementId)
    {
        _achievementLevels.Remove(achievementId);
        MarkRewardGathered(achievementId, 0, isGold: false);
        MarkRewardGathered(achievementId, 0, isGold: true);
    }

    /// <summary>What the current levels of all achievements give of a skill together; null when none gives it.</summary>
    public long? GetAchievementSkill(string? name, Calculator calculator)
    {
        if (string.IsNullOrEmpty(name))
            return null;

        long? total = null;
        foreach (var (key, level) in _achievementLevels)
        {
            if (
                Globals.Configs.AchievementTable.Find(key)?.Levels is { } levels
                && level < levels.Count
                && levels[level].Skills.TryGetValue(name, out var value)
            )
                total = calculator(total, value);
        }

        return total;
    }

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("AchievementLevels", _achievementLevels);
        encoder.Encode("AchievementRewardsGathered", _achievementRewardsGathered);
        encoder.Encode("AchievementRewardsGatheredGold", _achievementRewardsGatheredGold);
    }

    private Dictionary<string, int> Line(bool isGold) =>
        isGold ? _achievementRewardsGatheredGold : _achievementRewardsGathered;

    private void Raise(AchievementConfig achievement)
    {
        var reached = _achievementLevels.GetValueOrDefault(achievement.Key.Required(), NoLevel);
        for (var level = reached + 1; level < achievement.Levels.Count; level++)
        {
            if (
                parameterHolder.Counter(achievement.ProgressParameterId)
                < achievement.Levels[level].ParameterValueThreshold
            )
                return;

            _achievementLevels[achievement.Key.Required()] = level;
            NotificationCenter.AddNotification(
                parameterHolder,
                new NotificationNewAchievement(achievement.Key.Required(), level)
            );
        }
    }
}
