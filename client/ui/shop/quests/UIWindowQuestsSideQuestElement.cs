/*
 * Draws one storyline and its task lines, and folds the lines away by animating the bottom padding
 * of the layout. SetContent only stores the quest, and RefreshContent must follow to fill the
 * card. AnimateFold changes the folded state, and Settle puts padding and arrow at rest for that
 * state. Two events report folding and tracking, so that the owner can bring the other cards into
 * line.
 */
namespace Veltrane.Client.UI;

/// <summary>The card of a storyline: its reward, the buttons that track it, and its tasks, which fold away.</summary>
public sealed class UIWindowQuestsSideQuestElement : UIBase
{
    [Setting]
    internal Image _questIcon = null!;

    [Setting]
    internal Label _questCaption = null!;

    [Setting]
    internal Label _questDescription = null!;

    [Setting]
    internal UIButton _buttonTrack = null!;

    [Setting]
    internal UIButton _buttonStopTrack = null!;

    [Setting]
    internal SceneObject _completedObject = null!;

    [Setting]
    internal UIWindowQuestsSideQuestElementTask _prefab = null!;

    [Setting]
    internal SceneObject _root = null!;

    [Setting]
    internal Label _rewardDescription = null!;

    [Setting]
    internal RewardStrip _rewards = null!;

    [Setting]
    internal UIButton _buttonFoldUnfold = null!;

    /// <summary>Turned over while the card is unfolded.</summary>
    [Setting]
    internal Transform? _foldArrow;

    /// <summary>The card folds by a negative bottom padding, which leaves its tasks outside its mask.</summary>
    [Setting]
    internal StackLayout _layoutGroup = null!;

    [Setting]
    internal int _unfoldedValue;

    [Setting]
    internal int _foldedValueByTask;

    [Setting]
    internal int _foldedValue;

    [Setting]
    internal float _time = 1;

    [Setting]
    internal Ease _ease = Ease.Linear;

    private QuestConfig? _questConfig;
    private Tween? _tweener;

    /// <summary>Tells the quest's key, and whether the card is folded now.</summary>
    public event Action<string, bool>? FoldStateChanged;

    public event Action? TrackingChanged;

    public string? QuestId => _questConfig?.Key;
    public SceneObject ButtonTrackQuest => _buttonTrack.SceneObject;
    public bool IsFolded { get; private set; }

    private QuestConfig Quest => _questConfig.Required();
    private ComponentObjectPool<UIWindowQuestsSideQuestElementTask> Tasks => field ??= Rows.Pool(_prefab, _root);
    /// <summary>
    /// Each task line takes its own height and one spacing off the folded value: with a folded
    /// value of -10, 50 per task, a spacing of 5 and 3 tasks this gives -10 - 3 * 55 = -175.
    /// </summary>
    private int RestingPadding =>
        IsFolded ? _foldedValue - Tasks.UsedCount * (_foldedValueByTask + (int)_layoutGroup.Spacing) : _unfoldedValue;

    public void SetContent(QuestConfig questConfig) => _questConfig = questConfig;

    /// <summary>The first task line not yet done: the step the player is on.</summary>
    public RectTransform? OpenTask() => Array.Find(Tasks.GetAllActive(), task => !task.IsDone)?.RectTransform;

    public void RefreshContent()
    {
        var view =
            Quest.View as QuestSideMasterViewConfig
            ?? throw new InvalidOperationException(KnownQuests.InvalidView(Quest));
        var quests = KnownQuests.Container;
        (_questCaption.Text, _questDescription.Text) = (Quest.Title, Quest.GetDescription());
        _questIcon.Sprite = ResourcesManager.GetSprite(view.ResourceIdRef);
        _rewards.Show(view.ItemDropSetIdRef?.Items);
        // The words stand in for the items, so they are passed only when the storyline has no item
        // set.
        _rewardDescription.ShowText(view.ItemDropSetIdRef is null ? view.RewardLocalizationIdRef?.Value ?? "" : null);
        _completedObject.Active = quests.IsQuestCompleted(Quest.Key);
        RefreshTracking();

        Tasks.ReleaseAll();
        foreach (var task in view.QuestSetIdRef?.QuestsList ?? [])
        {
            // A task that is neither active nor completed gets no line, and so doesn't count in
            // the folded padding either.
            if (
                task.View is QuestSideViewConfig
                && (quests.IsQuestActive(task.Key) || quests.IsQuestCompleted(task.Key))
            )
                Tasks.Get().SetContent(task.Key.Required());
        }

        // A folded card may have more tasks to hide than it had.
        Settle();
    }

    public void RefreshTracking()
    {
        // Both buttons are hidden for a completed quest or one that can't be tracked; otherwise
        // exactly one of them shows.
        var canBeTracked = Quest.CanBeTracked && !KnownQuests.Container.IsQuestCompleted(Quest.Key);
        var isTracked = KnownQuests.Container.TrackedQuestId == Quest.Key;
        _buttonTrack.SetVisibility(canBeTracked && !isTracked);
        _buttonStopTrack.SetVisibility(canBeTracked && isTracked);
    }

    public void AnimateFold(bool isFolded, bool isInstant)
    {
        // Returning here also keeps FoldStateChanged quiet, so folding a card that is already
        // folded sets off nothing in its listeners.
        if (isFolded == IsFolded)
            return;

        IsFolded = isFolded;
        // Read before Settle, which kills the running tween and jumps to the new resting value. A
        // click at -80 on the way to -175 thus turns the card back from -80 without a jump; only
        // the arrow turns at once.
        var from = _layoutGroup.Padding.Bottom;
        Settle();
        if (!isInstant)
        {
            SetPadding(from);
            _tweener = Tweens.Between(from, RestingPadding, _time, SetPadding).Eased(_ease).For(this);
        }

        FoldStateChanged?.Invoke(Quest.Key.Required(), isFolded);
    }

    protected override void OnCreate()
    {
        _buttonTrack.SetContent(() => Track(Quest.Key.Required()));
        _buttonStopTrack.SetContent(() => Track(""));
        _buttonFoldUnfold.SetContent(() => AnimateFold(!IsFolded, isInstant: false));
    }

    private void Track(string questId)
    {
        // RefreshTracking reads the tracked quest from the player's record, so the command has to
        // go first. The event comes last and lets the other cards refresh their buttons.
        Services.ModelService.ProcessCommand(new SetTrackedQuestCommand(questId));
        RefreshTracking();
        TrackingChanged?.Invoke();
    }

    private void Settle()
    {
        // A tween left running would overwrite the padding that is set next.
        _tweener?.Kill();
        SetPadding(RestingPadding);
        _foldArrow?.LocalScale = new(1, IsFolded ? 1 : -1, 1);
    }

    private void SetPadding(float bottom) => _layoutGroup.Padding = new(0, 0, 0, bottom);
}
