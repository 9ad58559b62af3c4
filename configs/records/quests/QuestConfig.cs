namespace Veltrane.Configs;

/// <summary>A task that stays active until its criterion holds and it is completed.</summary>
public sealed class QuestConfig : IConfig
{
    public string? Key { get; init; }

    public string Title => Localize(TitleKey);
    public string? TitleKey { get; init; }

    public string? NextQuestId { get; init; }
    public QuestConfig? NextQuestIdRef => Resolve(ref field, NextQuestId);

    /// <summary>The higher quest is shown and hinted first.</summary>
    public int Priority { get; init; }

    public QuestViewConfig? View => Unpack(ref field, ref _viewJson);
    private JObject? _viewJson;

    /// <summary>Absent, the criterion never holds.</summary>
    public QuestCriteriaConfig? Criteria => Unpack(ref field, ref _criteriaJson);
    private JObject? _criteriaJson;

    public bool InvertCriteria { get; init; }

    /// <summary>Points the player at the quest.</summary>
    public string? HintBonusId { get; init; }
    public ClientBonusConfig? HintBonusIdRef => Resolve(ref field, HintBonusId);

    public QuestReminderConfig? NewQuestReminder => Unpack(ref field, ref _newQuestReminderJson);
    private JObject? _newQuestReminderJson;

    public QuestReminderConfig? CompletedQuestReminder => Unpack(ref field, ref _completedQuestReminderJson);
    private JObject? _completedQuestReminderJson;

    public bool HideProgressBar { get; init; }

    /// <summary>Without this, a completed quest leaves no trace.</summary>
    public bool SaveToCompleted { get; init; }

    public string? InstructionId { get; init; }
    public InstructionConfig? InstructionIdRef => Resolve(ref field, InstructionId);

    public bool CanBeTracked { get; init; }

    /// <summary>May be hinted while the player tracks another quest.</summary>
    public bool IgnoreUserTrackedQuest { get; init; }

    public ConfigList<QuestComponentConfig?> Components => UnpackAll(ref field, ref _componentsJson);
    private JArray? _componentsJson;
}
