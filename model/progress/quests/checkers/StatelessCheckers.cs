namespace Veltrane.Model.Progress;

/// <summary>Always met: the client decides when such a quest is done.</summary>
public sealed class QuestCriteriaClientCommandChecker : IQuestCriteriaChecker
{
    public bool CheckCriteria() => true;
}

/// <summary>Met while the player tracks a certain quest; with no quest named, while nothing is tracked.</summary>
public sealed class QuestCriteriaCheckerQuestTracked(string? questId) : IQuestCriteriaChecker
{
    // An absent and an empty id both mean that no quest is tracked: the untrack button leaves the empty one.
    public bool CheckCriteria() => (Game.Instance.User.Quests.TrackedQuestId ?? "") == (questId ?? "");

    public override string ToString() => $"_questId: {questId}";
}

/// <summary>Met once every quest of a set is remembered as completed.</summary>
public sealed class QuestCriteriaCheckerQuestSet(ConfigList<string> questIds) : IQuestCriteriaChecker
{
    public bool CheckCriteria()
    {
        foreach (var questId in questIds)
        {
            if (!Game.Instance.User.Quests.IsQuestCompleted(questId))
                return false;
        }

        return true;
    }

    public override string ToString() => $"_questIds: {string.Join(", ", questIds)}";
}
