namespace Veltrane.Client.UI;

/// <summary>Tells on the HUD what the foremost quest asks for, keeping its counts current, and makes way for the next.</summary>
public abstract class AbstractQuestDescriptionPanel : AbstractWindow<QuestDescriptionSetup>
{
    protected const float AppearTime = 1;

    /// <summary>A child: the panel's own object has to stay active for a quest to be noticed.</summary>
    [Setting]
    internal CanvasGroup _content = null!;

    [Setting]
    internal Label _description = null!;

    private QuestText? _text;
    private QuestEntry? _newQuestEntry;
    private Tween? _sequence;
    private string? _written;
    private string? _captionsLanguage;

    public QuestEntry? QuestEntry => _text?.Quest;

    protected QuestComponentWindowConfig? WindowConfig { get; private set; }
    protected string? CurrentText { get; private set; }
    protected string NewText { get; private set; } = "";

    /// <summary>Whether this is the panel for the quests that ask for a single line.</summary>
    protected abstract bool IsMinimized { get; }

    public void ReplaceQuest(QuestEntry questEntry)
    {
        _newQuestEntry = null;
        GuiFxPlayer.Instance.Play(GuiFxPlayer.NewQuest);
        SetWindowConfig(questEntry);
        // The last text, in a language chosen away from while a window hid the panel, is not brought back to be slid
        // or faded out: the new one comes in as on an empty panel.
        if (_captionsLanguage != Language)
            SetDefaults();
        if (NewText != CurrentText)
            ReplaceAnimationSequence();
    }

    public void SetWindowConfig(QuestEntry questEntry)
    {
        _text = new(questEntry);
        WindowConfig = WindowOf(questEntry).Required();
        NewText = Format(WindowConfig.TextIdRef);
        SetVisibility(WindowConfig);
    }

    public string Format(LocalizationConfig? localization) => _text?.Format(localization) ?? "";

    /// <summary>Empties the panel, so that it can be handed a quest again.</summary>
    public void DeactivateObject()
    {
        // A swap still under way is played to its end: left running over the hidden content, it held back the next
        // quest and left the HUD blank for seconds after a window closed.
        _sequence?.Kill(complete: _content.IsAlive());
        _content.OrNull()?.SceneObject.Active = false;
        (_text, _newQuestEntry) = (null, null);
        Final();
    }

    public void Hide() => DeactivateObject();

    protected virtual void SetDefaults() => _content.Alpha = 0;

    protected abstract void ReplaceAnimationSequence();

    /// <summary>Whether a quest is one for this panel; one without a window component is for neither.</summary>
    protected virtual bool CheckQuestEntryTypeForPanel(QuestEntry questEntry) =>
        WindowOf(questEntry)?.ShowMinimized == IsMinimized;

    protected virtual void SetVisibility(QuestComponentWindowConfig windowConfig) =>
        _content.SceneObject.Active = windowConfig.ShowMinimized == IsMinimized;

    protected virtual void UpdateCaptions()
    {
        _captionsLanguage = Language;
        SetDescription(CurrentText = NewText);
    }

    /// <summary>Stops the running animation, and gives an empty one to fill.</summary>
    protected TweenSequence RestartSequence()
    {
        _sequence?.Kill();
        var sequence = Tweens.Sequence().For(this);
        _sequence = sequence;
        return sequence;
    }

    protected override void OnCreate()
    {
        DeactivateObject();
        SetDefaults();
    }

    protected override void OnDisable() => DeactivateObject();

    protected override bool Init(QuestDescriptionSetup setup)
    {
        SetVisibility(true);
        if (setup.Quest.QuestId != QuestEntry?.QuestId)
            _newQuestEntry = setup.Quest;
        return true;
    }

    protected override void Update()
    {
        if (!InterfaceController.IsScreen<LocationScreenSetup>() || InterfaceController.WindowsCount > 0)
            DeactivateObject();
        else if (_sequence is not { IsPlaying: true })
            FollowQuest();
    }

    private static string? Language => Globals.Instance.LocalizationManager.CurrentLanguage;

    private static QuestComponentWindowConfig? WindowOf(QuestEntry quest) =>
        quest.Config?.GetComponent<QuestComponentWindowConfig>();

    private void FollowQuest()
    {
        if (_newQuestEntry is { } next && next.QuestId != QuestEntry?.QuestId && CheckQuestEntryTypeForPanel(next))
        {
            ReplaceQuest(next);
        }
        else if (WindowConfig is not null)
        {
            // Every frame: a count can change between two ticks, when a command runs.
            var text = Format(WindowConfig.TextIdRef);
            if (!ReferenceEquals(text, _written))
                SetDescription(text);
        }
    }

    private void SetDescription(string text)
    {
        _written = text;
        _description.Text = text.ToUpperInvariant();
    }
}
