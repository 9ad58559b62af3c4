/*
 * Lists the daily tasks with the state of the master quest over them, and counts down to the next
 * UTC midnight. Subscribing starts listening to the user's notifications and draws everything
 * once. From then on a notification with quest changes rebuilds the list, while each Update only
 * drives the timer. RefreshContent stores the master quest that the progress caption and the take
 * button both read, so it has to run before they are updated.
 */
namespace Veltrane.Client.UI;

/// <summary>The day's tasks, the reward for doing them, and the time until the next are dealt.</summary>
public sealed class UIWindowQuestsPageDaily : AbstractWindowQuestsPage, INotificationListener
{
    [Setting]
    internal UITimer _timer = null!;

    [Setting]
    internal SceneObject _masterObject = null!;

    [Setting]
    internal RewardStrip _rewards = null!;

    [Setting]
    internal Label _captionCompleted = null!;

    [Setting]
    internal UIButton _buttonTake = null!;

    [Setting]
    internal UIWindowQuestsDailyQuestElement _questPrefab = null!;

    [Setting]
    internal SceneObject _questsTarget = null!;

    /// <summary>Shown when the tasks are done and only their common reward is left.</summary>
    [Setting]
    internal SceneObject _emptyQuests = null!;

    [Setting]
    internal SceneObject _emptyAll = null!;

    // A task that is paid stays in the list, ticked, for as long as the page is open.
    private readonly HashSet<string> _paid = [];
    private QuestEntry? _masterQuest;

    public override string Category => UISetupWindowQuests.DailyCategory;

    /// <summary>
    /// The pool is made on first use and then kept, so rows are reused between refreshes.
    /// </summary>
    private ComponentObjectPool<UIWindowQuestsDailyQuestElement> Lines =>
        field ??= Rows.Pool(_questPrefab, _questsTarget);

    /// <summary>
    /// Rows are all released and dealt again in the order of the set. A task is listed while it is
    /// active or once its id is in the paid set. The master quest is fetched before the two empty
    /// states and the update calls, which depend on it.
    /// </summary>
    public void RefreshContent()
    {
        Lines.ReleaseAll();
        foreach (
            var task in DailyQuests.Tasks.Where(task =>
                KnownQuests.Container.IsQuestActive(task.Key.Required()) || _paid.Contains(task.Key.Required())
            )
        )
            Lines.Get().SetContent(task);

        _masterQuest = DailyQuests.Master;
        _masterObject.Active = _masterQuest is not null;
        _rewards.Show(_masterQuest?.Config?.View?.ItemDropSetIdRef?.Items);
        // With no rows, exactly one of the two notices shows: this one while a master quest is
        // still active, the other when none is.
        _emptyQuests.Active = Lines.UsedCount == 0 && _masterQuest is not null;
        _emptyAll.Active = Lines.UsedCount == 0 && _masterQuest is null;
        UpdateProgress();
        UpdateControlPart();
    }

    public void UpdateTimer(bool forceUpdate)
    {
        // Whole seconds left of the UTC day: at 22:30 that is 1.5 hours, or 5400. Unforced calls
        // recompute it only when IsFrame30 allows.
        if (forceUpdate || UILib.IsFrame30())
            _timer.SetContents((long)(TimeSpan.FromDays(1) - Time.UtcNow.TimeOfDay).TotalSeconds);
    }

    public void UpdateProgress()
    {
        if (_masterQuest is null)
            return;

        // A target of 0 throws instead of showing a caption, so a master quest needs a config that
        // yields a real target.
        QuestLib.GetProgress(_masterQuest, out var current, out var target);
        _captionCompleted.Text =
            target != 0
                ? $"{current}/{target}"
                : throw new InvalidOperationException(
                    $"No quest progress, config for quest {_masterQuest.QuestId} is invalid"
                );
    }

    public void UpdateControlPart() => _buttonTake.SetAvailable(_masterQuest?.IsCriteriaMet() == true);

    public void OnNotification(object sender, INotificationContainer container)
    {
        // Completed ids are recorded before the refresh, or a task just paid, being no longer
        // active, would drop out of the list.
        foreach (var completed in container.All<NotificationQuestCompleted>())
            _paid.Add(completed.QuestId);
        if (container.HasQuestChanges())
            RefreshContent();
    }

    protected override void OnCreate() =>
        _buttonTake.SetContent(() =>
            Services.ModelService.ProcessCommand(new CompleteQuestCommand(_masterQuest.Required().QuestId))
        );

    protected override void Subscribe()
    {
        NotificationCenter.AddListener(Services.Game.User, this);
        RefreshContent();
        UpdateTimer(forceUpdate: true);
    }

    protected override void Unsubscribe() => NotificationCenter.RemoveAllListeners(this);

    protected override void Update() => UpdateTimer(forceUpdate: false);
}
