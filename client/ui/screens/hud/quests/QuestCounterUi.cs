namespace Veltrane.Client.UI;

/// <summary>A badge with the number of quests that wait, or with a gift when a daily quest can be handed in.</summary>
public sealed class QuestCounterUi : CounterUI, INotificationListener
{
    [Setting]
    internal SceneObject _counterObject = null!;

    [Setting]
    internal SceneObject _rewardObject = null!;

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (container.Has<NotificationQuestActivated>() || container.Has<NotificationQuestDeactivated>())
            UpdateView();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateView();
        NotificationCenter.AddListener(Services.Game.User, this);
    }

    protected override void OnDisable() => NotificationCenter.RemoveAllListeners(this);

    private void UpdateView()
    {
        var (readyQuestId, count) = QuestLib.GetQuestReminderInfo();
        var isReady = !string.IsNullOrEmpty(readyQuestId);
        (_rewardObject.Active, _counterObject.Active) = (isReady, !isReady && count > 0);
        if (!isReady)
            Count = count;
    }
}
