namespace Veltrane.Client.UI;

/// <summary>The reminder card has slid out of sight.</summary>
public sealed record QuestReminderHiddenEvent;

/// <summary>The card that slides in with news of quests, one reminder at a time, and keeps out of the way of a fight.</summary>
public sealed class QuestReminder2 : Component
{
    [Setting]
    internal SceneObject _modeNewQuest = null!;

    [Setting]
    internal Label _captionNewQuestsCount = null!;

    [Setting]
    internal UIButton _buttonNewQuests = null!;

    [Setting]
    internal SceneObject _modeQuestActivated = null!;

    [Setting]
    internal Label _captionQuestActivated = null!;

    [Setting]
    internal Image _iconQuestActivated = null!;

    [Setting]
    internal UIButton _buttonShowQuests1 = null!;

    [Setting]
    internal SceneObject _modeQuestCompleted = null!;

    [Setting]
    internal Label _captionQuestCompleted = null!;

    [Setting]
    internal Image _iconQuestCompleted = null!;

    [Setting]
    internal SceneObject _rewardsQuestCompleted = null!;

    [Setting]
    internal RecipeIngredient _rewardsQuestCompletedTemplate = null!;

    [Setting]
    internal UIButton _buttonShowQuests2 = null!;

    [Setting]
    internal SceneObject _modeLorebookPage = null!;

    [Setting]
    internal UIButton _buttonShowLorebook = null!;

    [Setting]
    internal RectTransform _targetTransform = null!;

    [Setting]
    internal float _hidePosition;

    [Setting]
    internal float _showPosition;

    [Setting]
    internal float _moveTime = 1;

    [Setting]
    internal Ease _ease;

    [Setting]
    internal SceneObject _highlight = null!;

    private ComponentObjectPool<RecipeIngredient> _pool = null!;
    private ReminderEntry? _current;
    private Tween? _animationSequence;
    private bool _isLocationAggressive;
    private bool _isVisible;

    /// <summary>The language in which the card was last filled, so that a switch made while it shows is written anew.</summary>
    private string? _filledIn;

    /// <summary>The real time at which a temporary entry has been shown for long enough.</summary>
    private double _timestamp;

    public void ButtonShowQuestsClicked() =>
        Dismiss(_current is null ? new() : new(UISetupWindowQuests.SideCategory, _current.QuestId));

    public void ButtonShowLorebookClicked() => Dismiss(new(UISetupWindowQuests.LorebookCategory));

    protected override void OnCreate()
    {
        _buttonNewQuests.SetContent(ButtonShowQuestsClicked);
        _buttonShowQuests1.SetContent(ButtonShowQuestsClicked);
        _buttonShowQuests2.SetContent(ButtonShowQuestsClicked);
        _buttonShowLorebook.SetContent(ButtonShowLorebookClicked);
        _pool = new(() => _rewardsQuestCompletedTemplate.Instantiate(_rewardsQuestCompleted));
        _targetTransform.LocalPosition = new(_hidePosition, 0, 0);
        SetCardActive(false);
    }

    protected override void OnEnable()
    {
        Services.BehaviourService.LocationObjectBecameAggressive += OnDanger;
        Services.BehaviourService.NoAggressiveLocationObjects += OnCalm;
        Services.Bus.Subscribe<EventLanguageChanged>(OnLanguageChanged);
        // A language may have been chosen while a window hid the card.
        OnLanguageChanged(null);
        // A fight may have ended while a window hid the card.
        if (_isLocationAggressive && !Services.BehaviourService.IsAnyObjectAggressive(toPlayer: false))
            OnCalm();
    }

    protected override void OnDisable()
    {
        Services.BehaviourService.LocationObjectBecameAggressive -= OnDanger;
        Services.BehaviourService.NoAggressiveLocationObjects -= OnCalm;
        Services.Bus.Unsubscribe<EventLanguageChanged>(OnLanguageChanged);
    }

    private void OnLanguageChanged(EventLanguageChanged? _)
    {
        if (_isVisible && _current is not null && _filledIn != Globals.Instance.LocalizationManager.CurrentLanguage)
            Fill(_current);
    }

    protected override void Update()
    {
        if (!UILib.IsFrame30() || _animationSequence is { IsPlaying: true })
            return;

        if (_isLocationAggressive && _current is { HideOnDanger: true })
        {
            RestartShownTime();
            SlideOut();
            return;
        }

        if (Services.ReminderService2.CurrentReminder != _current)
        {
            _current = Services.ReminderService2.CurrentReminder;
            // The HUD is made anew after a talk and on the map: its card goes on with the time that the entry has been
            // shown, rather than show it whole again each time.
            if (_current is { Timeout: > 0, ShownUntil: { } due } && Time.RealSeconds > due)
            {
                RemoveCurrent();
                return;
            }
            RestartTimeout();
            // An entry that was removed elsewhere takes the card with it, rather than leave it showing stale news.
            if (_isVisible)
                SlideOut(ShowCurrent);
            else
                ShowCurrent();
        }
        if (_current is { Timeout: > 0 } && Time.RealSeconds > _timestamp)
            RemoveCurrent();
    }

    private void OnDanger(ILocationObject attacker)
    {
        _isLocationAggressive = true;
        if (_isVisible && _current is { HideOnDanger: true })
            SlideOut();
    }

    private void OnCalm()
    {
        _isLocationAggressive = false;
        // Filled anew: this may cut short a slide between two entries, with the old one still on the card.
        if (!_isVisible)
            SlideIn();
    }

    private void Dismiss(UISetupWindowQuests window)
    {
        RemoveCurrent();
        InterfaceController.OpenWindow(window);
    }

    private void RemoveCurrent()
    {
        if (_current is not null)
            Services.ReminderService2.RemoveReminder(_current);
        _current = null;
        SlideOut();
    }

    private void RestartTimeout() => _timestamp = Time.RealSeconds + (_current?.Timeout ?? 0) + _moveTime;

    /// <summary>The entry keeps the time of its own showing, which a card made anew goes on with.</summary>
    private void RestartShownTime()
    {
        RestartTimeout();
        if (_current is not null)
            _current.ShownUntil = _timestamp;
    }

    private void ShowCurrent()
    {
        // Its time runs from its first showing, not from when it was taken while another card was sliding out.
        if (_current?.ShownUntil is { } due)
            _timestamp = due;
        else
            RestartShownTime();
        SlideIn();
    }

    private void SlideIn()
    {
        if (_current is null)
            return;

        SetCardActive(true);
        Fill(_current);
        Slide(isVisible: true).Eased(_ease);
    }

    private void SlideOut(Action? then = null) =>
        Slide(isVisible: false)
            .OnComplete(() =>
            {
                SetCardActive(false);
                Services.Bus.Publish(new QuestReminderHiddenEvent());
                then?.Invoke();
            });

    private Tween Slide(bool isVisible)
    {
        _isVisible = isVisible;
        _animationSequence?.Kill();
        return _animationSequence = _targetTransform.TweenLocalX(isVisible ? _showPosition : _hidePosition, _moveTime);
    }

    private void SetCardActive(bool isActive) => _highlight.Active = _targetTransform.SceneObject.Active = isActive;

    private void Fill(ReminderEntry entry)
    {
        _filledIn = Globals.Instance.LocalizationManager.CurrentLanguage;
        _modeNewQuest.Active = entry.QuestType == ReminderQuestType.QuestsTotal;
        _modeQuestCompleted.Active = entry.QuestType == ReminderQuestType.QuestCompleted;
        _modeQuestActivated.Active = entry.QuestType == ReminderQuestType.QuestActivated;
        _modeLorebookPage.Active = entry.QuestType == ReminderQuestType.Lorebook;

        var quest = Globals.Configs.QuestTable.Find(entry.QuestId);
        var (title, icon) = (quest?.Title ?? "", ResourcesManager.GetSprite(quest?.GetQuestIcon()));
        switch (entry.QuestType)
        {
            case ReminderQuestType.QuestsTotal:
                _captionNewQuestsCount.Text = $"{QuestLib.GetQuestReminderInfo().Count}";
                break;
            case ReminderQuestType.QuestCompleted:
                (_captionQuestCompleted.Text, _iconQuestCompleted.Sprite) = (title, icon);
                // A task of the pass has no icon of its own: its card closes up rather than keep an empty square.
                _iconQuestCompleted.SceneObject.Active = icon is not null;
                ShowRewards(quest?.GetRewards() ?? []);
                break;
            case ReminderQuestType.QuestActivated:
                (_captionQuestActivated.Text, _iconQuestActivated.Sprite) = (title, icon);
                _iconQuestActivated.SceneObject.Active = icon is not null;
                break;
            case not ReminderQuestType.Lorebook:
                throw new ArgumentOutOfRangeException(nameof(entry), entry.QuestType, "There is no such reminder.");
        }
    }

    private void ShowRewards(IReadOnlyList<ItemWithChanceConfig> rewards)
    {
        _pool.ReleaseAll();
        _rewardsQuestCompleted.Active = rewards.Count > 0;
        foreach (var reward in rewards)
        {
            var view = _pool.Get();
            // In the strip's order, whichever views the pool hands back.
            view.Transform.MakeLastSibling();
            view.SetIngredient(reward.ItemIdRef.Required(), reward.Quantity, showCount: true);
        }
    }
}
