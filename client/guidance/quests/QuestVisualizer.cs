/*
 * On each update, picks the foremost active quest and, while a location is on screen with nothing
 * loading or open, offers its confirmation and description. A state per quest id remembers what
 * has been opened, so repeated updates do not open it again. States are disposed of, closing their
 * panels, when the quest completes or when those conditions no longer hold.
 */
namespace Veltrane.Client.Guidance;

/// <summary>Shows the foremost quest's confirmation and description while the player stands in a location with nothing open.</summary>
public sealed class QuestVisualizer : AbstractService, INotificationListener
{
    /// <summary>
    /// A quest's state outlasts its turn as the foremost one, so its confirmation is not repeated
    /// if it takes that place again before the states are cleared.
    /// </summary>
    private readonly Dictionary<string, VisualizationState> _states = [];

    public QuestVisualizer(ModelService modelService)
    {
        ArgumentNullException.ThrowIfNull(modelService);
        NotificationCenter.AddListener(modelService.Game, this);
    }

    public QuestEntry? VisualizedQuest { get; private set; }

    /// <summary>The active quest of the highest priority; the earliest of several.</summary>
    public static QuestEntry? GetVisualizedQuest()
    {
        (QuestEntry? Quest, int Priority) best = (null, int.MinValue);
        // The comparison is strict, so of the priorities 5, 9 and 9 the first 9 wins. Quests
        // without a config are passed over, and null is returned if none is left.
        foreach (var quest in Services.Game.User.Quests.ActiveQuests.Values)
            if (quest.Config is { } config && config.Priority > best.Priority)
                best = (quest, config.Priority);
        return best.Quest;
    }

    public override void UpdateService()
    {
        if (
            Services.Game is { CurrentUser.Quests.ActiveQuests.Count: > 0, CurrentLocation: not null }
            && !LoaderManager.IsLoading
            && !InterfaceController.IsAnythingOpened()
        )
        {
            Visualize(GetVisualizedQuest());
            return;
        }

        // With the states goes the memory of the confirmation: it opens again for as long as its quest is active.
        foreach (var state in _states.Values)
            state.Dispose();
        _states.Clear();
    }

    public void Visualize(QuestEntry? quest)
    {
        if (quest?.Config is not { } config)
            return;

        VisualizedQuest = quest;
        if (!_states.TryGetValue(quest.QuestId, out var state))
            _states[quest.QuestId] = state = new();
        TryShowConfirmation(state, config);
        TryShowDescription(state, quest);
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        // The constructor listens to the game alone; the user is added once this notification
        // arrives.
        if (container.Has<NotificationInitialized>())
            NotificationCenter.AddListener(Services.Game.User, this);
        foreach (var completed in container.All<NotificationQuestCompleted>())
            if (_states.Remove(completed.QuestId, out var state))
                state.Dispose();
    }

    public override void Close() => NotificationCenter.RemoveListener(Services.Game.CurrentUser, this);

    private static void TryShowConfirmation(VisualizationState state, QuestConfig quest)
    {
        if (
            !state.IsConfirmationShown
            && quest.GetComponent<QuestComponentShowConfirmationConfig>()?.ConfirmationIdRef is { } confirmation
        )
            InterfaceController.OpenPanel(new WindowSetupDialog(confirmation));
        // Set even when the quest has no confirmation, so the config is not searched for one on
        // every update.
        state.IsConfirmationShown = true;
    }

    private static void TryShowDescription(VisualizationState state, QuestEntry quest)
    {
        // A destroyed panel counts as missing here, so the description opens again on the next
        // update that passes these checks.
        if (
            state.DescriptionPanelTop.OrNull() is not QuestDescriptionPanelTop { IsInitialized: true }
            && InterfaceController.IsScreen<LocationScreenSetup>()
            && quest.Config?.GetComponent<QuestComponentWindowConfig>()?.TextIdRef is not null
        )
            state.DescriptionPanelTop = InterfaceController.OpenPanel(new QuestDescriptionSetup(quest));
    }

    /// <summary>What has been shown of one quest.</summary>
    private sealed class VisualizationState : IDisposable
    {
        public bool IsConfirmationShown { get; set; }
        public AbstractUserInterfaceElement? DescriptionPanelTop { get; set; }

        public void Dispose()
        {
            // The panel may already have been closed elsewhere.
            if (DescriptionPanelTop.IsAlive())
                InterfaceController.Close(DescriptionPanelTop);
        }
    }
}
