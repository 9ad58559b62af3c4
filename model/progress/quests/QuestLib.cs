using System.Collections.Frozen;

namespace Veltrane.Model.Progress;

/// <summary>What the interface asks about quests: their progress, which to remind of, and which to track.</summary>
public static class QuestLib
{
    /// <summary>The views of quests whose reward the player collects by hand.</summary>
    public static FrozenSet<string> RewardedQuestViewTypes { get; } = ["questDailyMasterView", "questDailyView"];

    /// <summary>The views of quests that the reminder counts.</summary>
    public static FrozenSet<string> CountedQuestTypes { get; } = ["questSideMasterView"];

    public static FrozenSet<string> PopupQuestViewTypes { get; } =
    ["questDailyMasterView", "questDailyView", "questSideMasterView", "questSideView"];

    /// <summary>The numbers of a quest's progress bar; 0 of 0 for a criterion that has nothing to count.</summary>
    public static void GetProgress(QuestEntry questEntry, out int current, out int target)
    {
        (current, target) = (questEntry.Config?.Criteria, questEntry.Checker) switch
        {
            (QuestCriteriaParameterConfig { Items: [var row, ..] }, QuestCriteriaCheckerParameter checker) => (
                (int)(Game.Instance.User.Counter(row.ParamId) - checker.BaselineOf(row)),
                row.Value
            ),
            (QuestCriteriaItemsConfig { Items: [var row, ..] } items, _) => (
                QuestCriteriaCheckerItems.Count(row.ItemId, items.Placement) ?? 0,
                row.Amount
            ),
            (_, QuestCriteriaCheckerLocationObjectItems { ItemSet: [var entry, ..] }) => (entry.Count, entry.Value),
            (QuestCriteriaTriggerConfig trigger, QuestCriteriaCheckerTrigger checker) => (
                trigger.Count - (int)checker.TriggerCount,
                trigger.Count
            ),
            (QuestCriteriaObtainedItemConfig obtained, QuestCriteriaCheckerTrigger checker) => (
                obtained.Count - (int)checker.TriggerCount,
                obtained.Count
            ),
            _ => (0, 0),
        };
        current = Math.Max(0, Math.Min(current, target));
    }

    /// <summary>The first quest whose reward can be collected or, failing that, the number of quests worth counting.</summary>
    public static (string? QuestId, int Count) GetQuestReminderInfo()
    {
        var count = 0;
        foreach (var (questId, entry) in Game.Instance.User.Quests.ActiveQuests)
        {
            var view = entry.GetQuestViewName();
            if (RewardedQuestViewTypes.Contains(view) && entry.IsCriteriaMet())
                return (questId, 0);
            if (CountedQuestTypes.Contains(view))
                count++;
        }

        return (null, count);
    }

    /// <summary>Tracks an active quest; no id turns tracking off.</summary>
    public static void SetQuestTracked(string? questId) =>
        Game.Instance.User.Quests.TrackQuest(string.IsNullOrEmpty(questId) ? "" : RequireActive(questId).QuestId);

    /// <summary>The entry of a quest that must be both active and configured.</summary>
    internal static QuestEntry RequireActive(string questId)
    {
        var entry =
            Game.Instance.User.Quests.GetActiveQuest(questId)
            ?? throw new InvalidOperationException($"Quest is not active {questId}");
        return entry.Config is not null
            ? entry
            : throw new InvalidOperationException($"Can't find quest with id {questId}");
    }

    internal static void Track(string eventType, string questId) =>
        Platform.Track(eventType, new() { ["QuestId"] = questId });
}
