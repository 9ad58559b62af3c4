namespace Veltrane.Client.UI;

/// <summary>A bar with its figures, which changes colour when the work is done.</summary>
public sealed class ProgressView : Component
{
    [Setting]
    internal Label _caption = null!;

    [Setting]
    internal Slider _slider = null!;

    [Setting]
    internal Image _fill = null!;

    [Setting]
    internal Color _colorInProgress;

    [Setting]
    internal Color _colorDone;

    public void Show(long current, long target, bool isDone = false)
    {
        _caption.Text = $"{current}/{target}";
        _slider.Value = target > 0 ? (float)current / target : 1;
        _fill.Color = isDone ? _colorDone : _colorInProgress;
    }

    /// <summary>A quest that is not active counts as complete; one with nothing to count has no bar.</summary>
    public void ShowQuest(string questId)
    {
        var active = Services.Game.User.Quests.GetActiveQuest(questId);
        var entry = active ?? new QuestEntry(questId, Services.Game.Ticks);
        QuestLib.GetProgress(entry, out var current, out var target);
        if (active is null)
            entry.TearDown();

        SceneObject.Active = target != 0;
        Show(active is null ? target : current, target, active?.IsCriteriaMet() ?? true);
    }
}
