using System.Globalization;
using Newtonsoft.Json;

namespace Veltrane.Client.Guidance;

/// <summary>What a reminder is about, in the order in which those of one second are shown.</summary>
public enum ReminderQuestType
{
    QuestsTotal,
    QuestCompleted,
    QuestActivated,
    Lorebook,
}

/// <summary>Where a reminder was meant to be shown; stored, but never read.</summary>
public enum ReminderQuestTypeView
{
    Side,
    Bottom,
}

/// <summary>One reminder that waits to be shown. Its members' names are those of the stored form.</summary>
public sealed class ReminderEntry(
    string? questId,
    ReminderQuestType questType,
    ReminderQuestTypeView typeView,
    float timeout,
    bool hideOnDanger
)
{
    public string? QuestId => questId;
    public ReminderQuestType QuestType => questType;
    public ReminderQuestTypeView TypeView => typeView;

    /// <summary>For how many seconds it is shown; for good unless above 0.</summary>
    public float Timeout => timeout;
    public bool HideOnDanger => hideOnDanger;

    /// <summary>The Unix time at which it was queued.</summary>
    public long TimestampOfQueue =>
        long.TryParse(TimestampOfQueueStr, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;

    [JsonProperty]
    private string? TimestampOfQueueStr { get; set; } =
        Time.Clock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The real time after which it has been shown for long enough, once a card has begun to show it. Not stored: after a
    /// restart it is shown whole.
    /// </summary>
    [JsonIgnore]
    internal double? ShownUntil { get; set; }

    public void OverrideTs(long ts) => TimestampOfQueueStr = ts.ToString(CultureInfo.InvariantCulture);
}
