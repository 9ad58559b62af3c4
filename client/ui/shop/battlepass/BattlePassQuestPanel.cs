/*
 * Shows the leading tasks of the pass in a fixed set of rows. Enabling the panel starts listening
 * and draws it, a game trigger draws it again, and disabling it stops the listening.
 */
namespace Veltrane.Client.UI;

/// <summary>The few tasks of the pass that have come furthest, and the way to the rest.</summary>
public sealed class BattlePassQuestPanel : Component, INotificationListener
{
    [Setting]
    internal BattlePassQuestPanelEntry[] _quests = [];

    [Setting]
    internal UIButton _buttonShowAll = null!;

    public void RefreshContent()
    {
        if (Services.Game.User.BattlePass is null)
            return;

        // Ranks by the raw count, not by the share done, so 40 of 100 comes before 9 of 10. Equal
        // counts keep the order of the player's quests.
        var tasks = BattlePassTask.Active.OrderByDescending(task => task.Current).Take(_quests.Length).ToList();
        foreach (var (i, row) in _quests.Index())
        {
            // Rows beyond the number of tasks are hidden; of three tasks, rows 0 and 1 get the
            // line and row 2 does not.
            row.SceneObject.Active = i < tasks.Count;
            if (i < tasks.Count)
                row.SetContent(
                    tasks[i].Entry.Config.Required(),
                    tasks[i].Current,
                    tasks[i].Target,
                    showLine: i < tasks.Count - 1
                );
        }
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (container.Has<NotificationGameTrigger>())
            RefreshContent();
    }

    protected override void OnCreate() =>
        _buttonShowAll.SetContent(() =>
        {
            SceneObject.Active = false;
            InterfaceController.OpenWindow(new BattlePassQuestsSetup());
        });

    protected override void OnEnable()
    {
        NotificationCenter.AddListener(Services.Game, this);
        RefreshContent();
    }

    protected override void OnDisable() => NotificationCenter.RemoveAllListeners(this);
}
