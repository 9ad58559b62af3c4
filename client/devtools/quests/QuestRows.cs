/*
 * The rows of the quest lists, with the actions their buttons can take on the player's quests.
 * SetContent records the quest id, and each action works on that id, so a row must be filled
 * before one is called. After changing the quests an action calls Refresh: a row of the player's
 * page raises an event so that the whole list is rebuilt, while a row of the table only fills
 * itself again.
 */
namespace Veltrane.Client.DevTools;

/// <summary>A quest in one of the developer's lists.</summary>
public abstract class QuestsCheatRow : Component
{
    [Setting]
    internal Image _iconQuest = null!;

    [Setting]
    internal Label _captionQuestId = null!;

    [Setting]
    internal Label _captionQuestTitle = null!;

    [Setting]
    internal SceneObject _completed = null!;

    protected static QuestContainer Quests => Services.Game.User.Quests;
    protected string QuestId { get; private set; } = "";

    public virtual void SetContent(string questId)
    {
        // Stores the id in the same step as the lookup. The quest may be missing from the table;
        // the title is then empty, but the id still shows.
        var quest = Globals.Configs.QuestTable.Find(QuestId = questId);
        _iconQuest.Sprite = ResourcesManager.GetSprite(quest?.GetQuestIcon());
        (_captionQuestId.Text, _captionQuestTitle.Text) = ($"<b>{questId}</b>", quest?.Title ?? "");
        _completed.Active = Quests.IsQuestCompleted(questId);
    }

    public void GiveAgain()
    {
        // Taken out of the completed set before activation, so that the quest does not count as
        // finished and active at once.
        Quests.CompletedQuests.Remove(QuestId);
        Quests.ActivateQuest(QuestId);
        Refresh();
    }

    protected abstract void Refresh();
}

/// <summary>One of the player's quests, or the caption above some.</summary>
public sealed class UIWindowQuestsCheatQuestPageActiveQuestsElement : QuestsCheatRow
{
    [Setting]
    internal SceneObject _modeContent = null!;

    [Setting]
    internal Label _caption = null!;

    [Setting]
    internal Label _captionQuestProgress = null!;

    [Setting]
    internal SceneObject[] _whileActive = [];

    [Setting]
    internal SceneObject[] _onceCompleted = [];

    public event Action? RefreshEvent;

    /// <summary>
    /// Hides the quest part of the row. QuestId keeps its former value, so the actions must stay
    /// out of reach while a caption shows.
    /// </summary>
    public void SetContentCaption(string caption) => (_caption.Text, _modeContent.Active) = (caption, false);

    public override void SetContent(string questId)
    {
        // Must come first: it sets _completed, which the two lines at the end read to choose
        // between the groups of objects.
        base.SetContent(questId);
        (_caption.Text, _captionQuestProgress.Text, _modeContent.Active) = ("", "", true);
        // A quest with no active entry, such as a completed one, keeps the empty progress text set
        // above. An active one at 3 of 10 shows "3/10".
        if (Quests.GetActiveQuest(questId) is { } entry)
        {
            QuestLib.GetProgress(entry, out var current, out var target);
            _captionQuestProgress.Text = $"{current}/{target}";
        }
        _whileActive.SetActive(!_completed.Active);
        _onceCompleted.SetActive(_completed.Active);
    }

    public void Complete()
    {
        Quests.CompleteQuest(QuestId);
        // The quest roll container is told separately of the completion, as well as the quest
        // container.
        Services.Game.User.QuestRollContainer.CompleteQuest(QuestId);
        Refresh();
    }

    public void Cancel()
    {
        Quests.CancelQuest(QuestId);
        Refresh();
    }

    /// <summary>
    /// Only removes the completion mark; unlike GiveAgain, it does not activate the quest.
    /// </summary>
    public void ForgetCompletion()
    {
        Quests.CompletedQuests.Remove(QuestId);
        Refresh();
    }

    /// <summary>
    /// The quest may have moved to the other section or left the list, which filling this row alone
    /// would not show.
    /// </summary>
    protected override void Refresh() => RefreshEvent?.Invoke();
}

/// <summary>A quest of the table, marked with how far the player is with it.</summary>
public sealed class UIWindowQuestsCheatQuestPageDatabaseElement : QuestsCheatRow
{
    [Setting]
    internal SceneObject _alreadyActive = null!;

    public override void SetContent(string questId)
    {
        base.SetContent(questId);
        _alreadyActive.Active = Quests.IsQuestActive(questId);
    }

    /// <summary>
    /// The table's list does not depend on the player's progress, so only the marks on this row
    /// need to be set again.
    /// </summary>
    protected override void Refresh() => SetContent(QuestId);
}
