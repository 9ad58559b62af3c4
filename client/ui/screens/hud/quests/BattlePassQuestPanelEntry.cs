/*
 * Fills one row from a quest and its counts: 3 of 5 gives a red 3 before "/5", while 5 of 5 stays
 * plain.
 */
namespace Veltrane.Client.UI;

/// <summary>One task of the battle pass, with its progress.</summary>
public sealed class BattlePassQuestPanelEntry : Component
{
    [Setting]
    internal Label _questDescription = null!;

    [Setting]
    internal Label _questProgress = null!;

    [Setting]
    internal SceneObject _line = null!;

    public void SetContent(QuestConfig quest, long currentProgress, int requiredProgress, bool showLine)
    {
        // A quest with any other kind of view leaves the row as it was, the separating line
        // included.
        if (quest.View is not QuestBattlePassViewConfig view)
            return;

        // The label's object is hidden when there is no text to localize.
        _questDescription.SceneObject.Active = !string.IsNullOrEmpty(view.LocalizationId);
        _questDescription.Text = view.LocalizationId is { Length: > 0 } task ? Localization.Get(task) : "";
        // Red above the requirement as well as below it.
        _questProgress.Text =
            currentProgress == requiredProgress
                ? $"{currentProgress}/{requiredProgress}"
                : $"<color=red>{currentProgress}</color>/{requiredProgress}";
        _line.Active = showLine;
    }
}
