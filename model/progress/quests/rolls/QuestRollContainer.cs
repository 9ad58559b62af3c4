namespace Veltrane.Model.Progress;

/// <summary>The positions at which daily quests are rolled. They arrive with the player's record.</summary>
public sealed class QuestRollContainer() : IEncodable
{
    public const string DailyPosition = "Daily";

    private const string EntriesKey = "QuestRollContainerData";

    private readonly List<QuestRollEntry> _entries = [];

    public QuestRollContainer(IDecoder decoder)
        : this() => _entries.AddRange(decoder.DecodeListOrEmpty(EntriesKey).Select(entry => new QuestRollEntry(entry)));

    public QuestRollEntry? GetRegisteredAtPosition(string position) =>
        _entries.Find(entry => entry.Position == position);

    /// <summary>Feeds a position from a set, forgetting what was rolled there.</summary>
    public void RegisterQuestSet(string questSetId, string position)
    {
        if (GetRegisteredAtPosition(position) is { } previous)
            _entries.Remove(previous);
        _entries.Add(new QuestRollEntry(position, questSetId));
    }

    public void RegisterRerolledQuest(string questId, string position) =>
        RequireRegistered(position).UsedQuests.Add(questId);

    public void ClearRerolledQuests(string position) => GetRegisteredAtPosition(position)?.UsedQuests.Clear();

    public bool IsDailyQuestAvailableForRoll(string questId, string position) =>
        GetRegisteredAtPosition(position) is { } entry
        && !entry.UsedQuests.Contains(questId)
        && !entry.CompletedQuests.Contains(questId);

    /// <summary>Records a completion wherever a set lists the quest, but stops at the first that has it in a group.</summary>
    public void CompleteQuest(string questId)
    {
        foreach (var entry in _entries)
        {
            if (entry.QuestSet.Quests.Contains(questId))
            {
                entry.CompletedQuests.Add(questId);
            }
            else if (entry.QuestSet.QuestsByType.Any(group => group.Quests.Contains(questId)))
            {
                entry.CompletedQuests.Add(questId);
                return;
            }
        }
    }

    public void Encode(IEncoder encoder) => encoder.Encode(EntriesKey, _entries);

    internal QuestRollEntry RequireRegistered(string position) =>
        GetRegisteredAtPosition(position)
        ?? throw new InvalidOperationException($"QuestRollContainer: no quest sets registered at {position}");
}
