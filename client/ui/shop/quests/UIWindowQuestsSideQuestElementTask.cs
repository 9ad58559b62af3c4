/*
 * Fills one row for a storyline task from its quest config. SetContent does the work, and IsDone
 * only reads back the completed icon it sets, so IsDone means something only after SetContent has
 * run.
 */
namespace Veltrane.Client.UI;

/// <summary>One task of a storyline.</summary>
public sealed class UIWindowQuestsSideQuestElementTask : Component
{
    [Setting]
    internal Image _questIcon = null!;

    [Setting]
    internal Label _questDescription = null!;

    [Setting]
    internal ProgressView _progress = null!;

    [Setting]
    internal UIButton _buttonWhereToFind = null!;

    [Setting]
    internal SceneObject _completedIcon = null!;

    /// <summary>Whether the task is done, or ready to be.</summary>
    public bool IsDone => _completedIcon.Active;

    public void SetContent(string questId)
    {
        var quest = Globals.Configs.QuestTable[questId];
        var view = quest.View as QuestSideViewConfig ?? throw new ArgumentException(KnownQuests.InvalidView(quest));
        _questDescription.Text = quest.GetDescription();
        _questIcon.Sprite = ResourcesManager.GetSprite(view.ResourceIdRef);
        if (quest.HideProgressBar)
            _progress.SceneObject.Active = false;
        else
            _progress.ShowQuest(questId);

        // Ready and already completed both count as done. The icon is set before the search button
        // because the button is given the state read back from it.
        _completedIcon.Active = KnownQuests.IsReady(questId) || KnownQuests.Container.IsQuestCompleted(questId);
        _buttonWhereToFind.OfferSearch(quest, _completedIcon.Active);
    }
}
