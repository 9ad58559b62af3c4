namespace Veltrane.Client.Guidance;

/// <summary>Published when a quest's criteria are seen to hold for the first time in this process.</summary>
public sealed record EventQuestCriteriaMet(string QuestId);

/// <summary>Hands the model the quests that have completed by themselves: by time, a tap, criteria or an open window.</summary>
public sealed class QuestService(IServiceBus bus) : AbstractService
{
    private static readonly ILog Log = LogManager.GetLogger<QuestService>();

    private readonly List<QuestEntry> _completedQuests = [];
    private readonly HashSet<string> _questsSeenMet = [];
    private QuestConfig? _completedBattlePassQuest;

    public static bool IsAutoCompletedByClient(QuestEntry quest) =>
        quest.Config is { } config
        && (
            config.GetComponent<QuestComponentAutoCompletionOpenedInterfaceConfig>() is { } opened
                && InterfaceController.GetElementByInterfaceId(opened.InterfaceId).IsAlive()
            || config.GetComponent<QuestComponentAutoCompletionClosedAllInterfacesConfig>() is not null
                && !InterfaceController.IsAnythingOpened()
        );

    /// <summary>Whether a panel may be shown now.</summary>
    public static bool ShowRestrictions() => !InterfaceController.IsScreen<LoaderScreenSetup>();

    public override void UpdateService()
    {
        if (Services.Game.CurrentUser is not { State: not UserState.Dead } user)
            return;

        var newlyMet = CheckQuests(user.Quests);
        foreach (var quest in _completedQuests)
        {
            if (
                TryComplete(quest)
                && quest.Config is { View: QuestBattlePassViewConfig } config
                && user.BattlePass?.Config.IsQuestFromBattlePass(quest.QuestId) == true
            )
                _completedBattlePassQuest = config;
        }

        if (_completedBattlePassQuest is not null && ShowRestrictions())
        {
            InterfaceController.OpenPanel(new UISetupPanelQuestHint(_completedBattlePassQuest));
            _completedBattlePassQuest = null;
        }
        if (newlyMet is not null)
            AnnounceMet(newlyMet);
    }

    private static bool TryComplete(QuestEntry quest)
    {
        try
        {
            Services.ModelService.ProcessCommand(new CompleteQuestCommand(quest.QuestId));
            return true;
        }
        catch (Exception refusal)
        {
            // One quest that the model will not have must not hold up the others.
            Log.Error(refusal, $"Could not complete quest '{quest.QuestId}'");
            return false;
        }
    }

    private void AnnounceMet(string questId) => bus.Publish(new EventQuestCriteriaMet(questId));

    /// <summary>Collects the completed quests, and returns the last whose criteria hold for the first time.</summary>
    private string? CheckQuests(QuestContainer quests)
    {
        _completedQuests.Clear();
        string? newlyMet = null;
        var hasTap = UILib.IsScreenTouched;
        foreach (var (id, quest) in quests.ActiveQuests)
        {
            quest.CheckAutoCompleted(Services.Game.Ticks, hasTap, out var isAutoCompleted, out var isCriteriaMet);
            if (IsAutoCompletedByClient(quest))
                isAutoCompleted = isCriteriaMet = true;
            if (isAutoCompleted)
                _completedQuests.Add(quest);
            if (isCriteriaMet && _questsSeenMet.Add(id))
                newlyMet = id;
        }
        return newlyMet;
    }
}
