/*
 * Queues reminders from the user's quest notifications, from the first completed scene load and
 * from calls to AddReminderEntry, and picks the one whose turn it is. Picking leaves the entry in
 * the list: it stays until RemoveReminder is called with it. AddReminderEntry and RemoveReminder
 * write the whole list to the user's storage, from which it is loaded again. Initialize starts
 * both subscriptions and Close ends them.
 */
using System.Globalization;

namespace Veltrane.Client.Guidance;

/// <summary>Keeps the reminders of quests and lore pages, across restarts too, until the HUD has shown them one by one.</summary>
public sealed class ReminderService2 : AbstractService
{
    public const string PlayerPrefsRemindersKey = "ReminderService2Entries";
    public const float QuestReminderTimeoutSeconds = 5;

    /// <summary>
    /// Any timeout of 0 or less counts as permanent, both in the order of turns and in the log.
    /// </summary>
    private const float Permanent = -1;

    private static readonly ILog Log = LogManager.GetLogger<ReminderService2>();

    private readonly PerUser<List<ReminderEntry>> _entries = new(LoadEntries);
    private readonly UserListener _userListener;
    private bool _totalQuestsFlag;
    /// <summary>
    /// The last reminder logged, so that one chosen again and again is logged once.
    /// </summary>
    private ReminderEntry? _prev;

    public ReminderService2() => _userListener = new(OnUserNotification);

    /// <summary>All that wait, in the order they were queued.</summary>
    internal IReadOnlyList<ReminderEntry> Entries => _entries.Value;

    /// <summary>The one that the HUD should show now.</summary>
    public ReminderEntry? CurrentReminder { get; private set; }

    private static IPlayerSettingsStorage Storage => Services.UserSettingsStorage;

    public override void Initialize()
    {
        _entries.Forget();
        CurrentReminder = null;
        Services.Bus.Subscribe<EventSceneLoadingCompleted>(OnEventSceneLoadingCompleted);
        _userListener.StartListen();
    }

    public override void Close()
    {
        Services.Bus.Unsubscribe<EventSceneLoadingCompleted>(OnEventSceneLoadingCompleted);
        _userListener.StopListen();
    }

    public override void UpdateService()
    {
        // On the frames skipped here CurrentReminder keeps its value, so a newly queued entry can
        // appear there only at the next choice.
        if (!UILib.IsFrame30())
            return;

        CurrentReminder = null;
        foreach (var entry in _entries.Value)
            if (CurrentReminder is null || Turn(entry).CompareTo(Turn(CurrentReminder)) < 0)
                CurrentReminder = entry;

        if (CurrentReminder is { } current && current != _prev)
        {
            _prev = current;
            Log.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    current.Timeout > 0 ? "Temporary: {0}, timestamp: {1}" : "Permanent: {0}, timestamp: {1}",
                    current.QuestId,
                    current.TimestampOfQueue
                )
            );
        }

        // False sorts before true, so a temporary reminder queued at 200 goes ahead of a permanent
        // one queued at 100. Lore, at the largest timestamp, therefore follows the other temporary
        // ones but still precedes the permanent. Within one second the type decides: a completed
        // quest comes before an activated one.
        static (bool IsPermanent, long, int) Turn(ReminderEntry entry) =>
            (entry.Timeout <= 0, entry.TimestampOfQueue, (int)entry.QuestType);
    }

    /// <summary>
    /// The config is judged before the type, so lore with a side or bottom config follows that
    /// config and keeps its real queue time. Without either config, only lore is queued.
    /// </summary>
    public void AddReminderEntry(string? questId, IConfig? config, ReminderQuestType type)
    {
        if (config is QuestReminderTypeSideConfig side)
        {
            Log.Info($"AddReminderEntry id: {questId}, type: {type}");
            Queue(questId, type, side.Timeout, side.HideOnDanger);
        }
        else if (config is QuestReminderTypeBottomConfig)
        {
            Queue(questId, type, Permanent);
        }
        else if (type == ReminderQuestType.Lorebook)
        {
            // Lore can wait for everything else.
            Queue(questId, type, QuestReminderTimeoutSeconds).OverrideTs(long.MaxValue);
        }
        SaveEntries();
    }

    public void RemoveReminder(ReminderEntry entry)
    {
        _entries.Value.Remove(entry);
        SaveEntries();
    }

    /// <summary>
    /// Null items in the stored list are dropped, and missing storage or an absent list gives an
    /// empty one.
    /// </summary>
    private static List<ReminderEntry> LoadEntries() =>
        Storage.IsAvailable && Storage.GetJson<List<ReminderEntry?>>(PlayerPrefsRemindersKey) is { } stored
            ? [.. stored.OfType<ReminderEntry>()]
            : [];

    private void SaveEntries() => Storage.SetJson(PlayerPrefsRemindersKey, _entries.Value);

    private ReminderEntry Queue(string? questId, ReminderQuestType type, float timeout, bool hideOnDanger = false)
    {
        // Bottom configs get the side view as well; their permanent timeout is what sets them
        // apart.
        var entry = new ReminderEntry(questId, type, ReminderQuestTypeView.Side, timeout, hideOnDanger);
        _entries.Value.Add(entry);
        return entry;
    }

    private void OnUserNotification(INotificationContainer container)
    {
        var quests = Globals.Configs.QuestTable;
        foreach (var notification in container.All<INotification>())
        {
            // A quest id that is not in the table is passed over.
            if (notification is NotificationQuestActivated activated && quests.Find(activated.QuestId) is { } begun)
                AddReminderEntry(begun.Key, begun.NewQuestReminder, ReminderQuestType.QuestActivated);
            else if (notification is NotificationQuestCompleted completed && quests.Find(completed.QuestId) is { } done)
                AddReminderEntry(done.Key, done.CompletedQuestReminder, ReminderQuestType.QuestCompleted);
        }
    }

    private void OnEventSceneLoadingCompleted(EventSceneLoadingCompleted loaded)
    {
        // Timestamp 0 puts the summary ahead of the other temporary reminders. The flag is set
        // even when there is nothing to report, so later scene loads do not queue it.
        if (!_totalQuestsFlag && QuestLib.GetQuestReminderInfo().Count > 0)
            Queue("", ReminderQuestType.QuestsTotal, QuestReminderTimeoutSeconds).OverrideTs(0);
        _totalQuestsFlag = true;
    }
}
