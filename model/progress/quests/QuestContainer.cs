namespace Veltrane.Model.Progress;

/// <summary>The player's active quests, the completed ones worth remembering, and the one that is tracked.</summary>
public sealed class QuestContainer() : IEncodable
{
    // Misspelt, but every saved record has them so.
    private const string ActiveKey = "QuestContainder";
    private const string TrackedKey = "QuestContainderTrackedQuestId";
    private const string CompletedKey = "CompletedQuestContainder";

    private static readonly ILog Log = LogManager.GetLogger("Model.Quest.QuestContainer");

    public QuestContainer(IDecoder decoder)
        : this()
    {
        foreach (var saved in decoder.DecodeListOrEmpty(ActiveKey))
        {
            if (QuestEntry.Create(saved) is { } entry)
                ActiveQuests.Add(entry.QuestId, entry);
            else
                LogUnknown(saved.DecodeString("QuestId"));
        }

        if (decoder.Has(CompletedKey))
            decoder.DecodeList(CompletedKey, CompletedQuests);
        TrackedQuestId = decoder.DecodeStringOrNull(TrackedKey);
    }

    /// <summary>A plain dictionary on purpose: a new quest takes the place in the list of the one that left last.</summary>
    public Dictionary<string, QuestEntry> ActiveQuests { get; } = [];

    /// <summary>Only the quests whose record asks to be remembered.</summary>
    public HashSet<string> CompletedQuests { get; } = [];

    /// <summary>Null or empty while no quest is tracked.</summary>
    public string? TrackedQuestId { get; set; }

    public QuestEntry? GetActiveQuest(string? questId) =>
        questId is null ? null : ActiveQuests.GetValueOrDefault(questId);

    public bool IsQuestActive(string? questId) => GetActiveQuest(questId) is not null;

    public bool IsQuestCompleted(string? questId) => questId is not null && CompletedQuests.Contains(questId);

    /// <summary>Tracks a quest without asking whether it is active.</summary>
    public void TrackQuest(string? questId) => TrackedQuestId = questId;

    /// <summary>Starts a quest; one that is active already, or unknown, is only logged.</summary>
    public void ActivateQuest(string questId)
    {
        if (IsQuestActive(questId))
        {
            Log.Error($"Multiple quest {questId} activation");
            return;
        }

        if (!Globals.Configs.QuestTable.ContainsKey(questId))
        {
            LogUnknown(questId);
            return;
        }

        ActiveQuests.Add(questId, new QuestEntry(questId, Game.Instance.Ticks));
        Log.Info($"Added quest {questId}");
        NotificationCenter.AddNotification(Game.Instance.User, new NotificationQuestActivated(questId));
        QuestLib.Track("QuestReceived", questId);
    }

    /// <summary>Drops a quest, and announces that even when it was not active.</summary>
    public void DeactivateQuest(string questId)
    {
        if (ActiveQuests.Remove(questId, out var entry))
            entry.TearDown();
        if (TrackedQuestId == questId)
            TrackedQuestId = "";

        Log.Info($"Deactivated quest {questId}");
        NotificationCenter.AddNotification(Game.Instance.User, new NotificationQuestDeactivated(questId));
    }

    public void CancelQuest(string questId)
    {
        DeactivateQuest(questId);
        QuestLib.Track("QuestCanceled", questId);
    }

    /// <summary>Pays an active quest and starts its successor, whether or not its criterion is met.</summary>
    public void CompleteQuest(string questId)
    {
        if (GetActiveQuest(questId) is not { } entry)
            return;

        if (entry.Config.Required().SaveToCompleted)
            CompletedQuests.Add(questId);
        entry.CompleteQuest();
        DeactivateQuest(questId);
    }

    public void Encode(IEncoder encoder)
    {
        encoder.Encode(ActiveKey, ActiveQuests.Values);
        encoder.Encode(TrackedKey, TrackedQuestId);
        encoder.Encode(CompletedKey, CompletedQuests);
    }

    /// <summary>Stops every quest following the game, for a record that is being replaced.</summary>
    internal void TearDown()
    {
        foreach (var entry in ActiveQuests.Values)
            entry.TearDown();
    }

    private static void LogUnknown(string? questId) => Debug.LogError($"No quest found with id {questId}");
}
