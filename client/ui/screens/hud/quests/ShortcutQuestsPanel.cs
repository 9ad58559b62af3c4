/*
 * Chooses its content in OnEnable: BuildContext picks a quest and a mode, the mode switches on one
 * of three blocks, and ShowReward, ShowStage or the plain count fills it. ShowQuest only stores an
 * id, so it has to be called before the panel is enabled, as QuestReminder does. Changes to quests
 * while the panel is showing are not followed.
 */
namespace Veltrane.Client.UI;

/// <summary>Presents, each time it is shown, a quest's stage, a daily quest's reward, or how many quests wait.</summary>
public sealed class ShortcutQuestsPanel : Component
{
    [Setting]
    internal SceneObject _takeRewardObject = null!;

    [Setting]
    internal SceneObject _newQuestsObject = null!;

    [Setting]
    internal SceneObject _stageQuestObject = null!;

    [Setting]
    internal Label _rewardQuestDescription = null!;

    [Setting]
    internal RewardStrip _rewardItems = null!;

    [Setting]
    internal UIButton _buttonTakeReward = null!;

    [Setting]
    internal Label _sideQuestCaption = null!;

    [Setting]
    internal Label _sideQuestDescription = null!;

    [Setting]
    internal Image _sideQuestImage = null!;

    [Setting]
    internal UIButton _buttonViewSide = null!;

    [Setting]
    internal UIButton _buttonViewQuests = null!;

    [Setting]
    internal Label _newQuestsCount = null!;

    /// <summary>
    /// Kept from one showing to the next until ShowQuest replaces it; null or blank lets the daily
    /// quest that is ready take its place.
    /// </summary>
    private string? _questId;

    /// <summary>
    /// Decides which block is shown. SideQuests and MasterQuests share the stage block and differ
    /// only in the caption.
    /// </summary>
    public enum Mode
    {
        TakeReward,
        NewQuests,
        SideQuests,
        MasterQuests,
    }

    /// <summary>Whether a stage is announced as begun, or as finished.</summary>
    [Setting]
    internal bool isStartQuestReminder;

    public static void OpenQuests(string category) => InterfaceController.OpenWindow(new UISetupWindowQuests(category));

    /// <summary>Names the quest for the next showing.</summary>
    public void ShowQuest(string? questId) => _questId = questId;

    protected override void OnCreate()
    {
        _buttonTakeReward.SetContent(() => OpenQuests(UISetupWindowQuests.DailyCategory));
        _buttonViewQuests.SetContent(() => OpenQuests(UISetupWindowQuests.DailyCategory));
        _buttonViewSide.SetContent(() => OpenQuests(UISetupWindowQuests.SideCategory));
    }

    protected override void OnEnable()
    {
        var context = BuildContext();
        _newQuestsObject.Active = context.Mode == Mode.NewQuests;
        _takeRewardObject.Active = context.Mode == Mode.TakeReward;
        _stageQuestObject.Active = context.Mode is Mode.SideQuests or Mode.MasterQuests;

        // No quest goes together with the NewQuests mode, so this branch fills the very block that
        // was switched on above.
        if (context.RewardedQuest is not { } quest)
            _newQuestsCount.Text = $"{context.NewQuestsCount}";
        else if (context.Mode == Mode.TakeReward)
            ShowReward(quest.View);
        else
            ShowStage(quest, context.Mode);
    }

    /// <summary>The quest that was named, else a daily quest that is ready, else only the number of those that wait.</summary>
    private Context BuildContext()
    {
        var (readyQuestId, waitingCount) = QuestLib.GetQuestReminderInfo();
        // A named quest takes precedence over a ready one. If the table yields nothing for the
        // chosen id, the panel falls back to the number of waiting quests.
        var quest = Globals.Configs.QuestTable.Find(string.IsNullOrWhiteSpace(_questId) ? readyQuestId : _questId);
        // The mode follows from the type of the quest's view. Whatever is neither a master nor a
        // side quest, even a quest without a view, is treated as a reward to take.
        var mode = quest switch
        {
            null => Mode.NewQuests,
            { View: QuestSideMasterViewConfig } => Mode.MasterQuests,
            { View: QuestSideViewConfig } => Mode.SideQuests,
            _ => Mode.TakeReward,
        };
        return new(quest, waitingCount, mode);
    }

    private void ShowReward(QuestViewConfig? view)
    {
        // Without a localization id the label keeps the text it already had.
        if (view?.LocalizationId is { } task)
            _rewardQuestDescription.Text = Localization.Get(task);
        // A missing view or drop set arrives as null, which hides the reward strip.
        _rewardItems.Show(view?.ItemDropSetIdRef?.Items);
    }

    private void ShowStage(QuestConfig quest, Mode mode)
    {
        // The caption depends on two choices: a master quest is announced as a whole quest, any
        // other as a stage, and isStartQuestReminder picks between start and completion. A side
        // quest with the flag off gives "captionQuestStageCompleted".
        _sideQuestCaption.Text = Localization.Get(
            (mode, isStartQuestReminder) switch
            {
                (Mode.MasterQuests, true) => "captionQuestStart",
                (Mode.MasterQuests, false) => "captionQuestCompleted",
                (_, true) => "captionQuestStageStart",
                (_, false) => "captionQuestStageCompleted",
            }
        );
        // An empty title, like a missing picture below, leaves what the block showed before.
        if (quest.Title != "")
            _sideQuestDescription.Text = quest.Title;
        if (quest.View?.ResourceId is { } picture)
            _sideQuestImage.Sprite = ResourcesManager.GetSprite(picture);
    }

    /// <summary>What one showing of the panel presents.</summary>
    private readonly record struct Context(QuestConfig? RewardedQuest, int NewQuestsCount, Mode Mode);
}
