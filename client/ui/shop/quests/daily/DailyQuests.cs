namespace Veltrane.Client.UI;

/// <summary>The day's quests: the tasks come from the groups of the daily set, and its plain list holds the one over them all.</summary>
public static class DailyQuests
{
    public static QuestSetConfig? Set =>
        Globals.Configs.QuestSetTable.Find(
            Services.Game.User.QuestRollContainer.GetRegisteredAtPosition(QuestRollContainer.DailyPosition)?.QuestSetId
        );

    /// <summary>Every quest that may be dealt as a task, in the order of the set.</summary>
    public static IEnumerable<QuestConfig> Tasks =>
        Set?.QuestsByType.SelectMany(group => group.QuestsList).Distinct() ?? [];

    public static QuestEntry? Master =>
        Set?.Quests.Select(KnownQuests.Container.GetActiveQuest).FirstOrDefault(entry => entry is not null);
}
