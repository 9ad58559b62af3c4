/*
 * Fills one row of the task list from a quest entry: SetContent takes the texts, picture and
 * reward from the quest's config and hands the progress view the quest id.
 */
namespace Veltrane.Client.UI;

/// <summary>One task of the pass, with its progress and its reward.</summary>
public sealed class UIWindowBattlePassQuestEntry : Component
{
    [Setting]
    internal Label _questCaption = null!;

    [Setting]
    internal Label _questDescription = null!;

    [Setting]
    internal Image _questImage = null!;

    [Setting]
    internal ProgressView _progress = null!;

    [Setting]
    internal RewardStrip _rewards = null!;

    public void SetContent(QuestEntry questEntry)
    {
        var quest = questEntry.Config.Required();
        // A view of another type gives null here, and picture, description and reward are then
        // passed null, while the title still comes from the quest itself.
        var view = quest.View as QuestBattlePassViewConfig;
        _questCaption.Text = quest.Title;
        _questImage.Sprite = ResourcesManager.GetSprite(view?.ResourceIdRef);
        _questDescription.ShowText(view?.LocalizationIdRef?.Value);
        SetReward(view?.ItemDropSetIdRef);
        SetProgressContent(questEntry);
    }

    public void SetReward(ItemDropSetConfig? dropSet) => _rewards.Show(dropSet?.Items);

    public void SetProgressContent(QuestEntry questEntry) => _progress.ShowQuest(questEntry.QuestId);

    public void SetVisibility(bool isVisible) => SceneObject.Active = isVisible;
}
