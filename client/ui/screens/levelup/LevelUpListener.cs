namespace Veltrane.Client.UI;

/// <summary>Announces each new level. It must exist before the player's record is loaded.</summary>
public sealed class LevelUpListener : Component
{
    private NotificationListener? _gameListener;
    private NotificationListener? _expListener;

    // Meant: never read from the record, since only a change of level is ever compared with it.
    private int _currentLevel = 1;

    protected override void OnCreate() =>
        NotificationListener.Resubscribe(ref _gameListener, Services.Game, OnGameNotification);

    protected override void OnDestroy()
    {
        _gameListener?.StopListen();
        _expListener?.StopListen();
    }

    private void OnGameNotification(INotificationContainer container)
    {
        if (container.Has<NotificationInitialized>())
            NotificationListener.Resubscribe(
                ref _expListener,
                Services.Game.User.ExperienceLevel,
                OnExperienceNotification
            );
    }

    private void OnExperienceNotification(INotificationContainer container)
    {
        var level = Services.Game.User.ExperienceLevel.Level;
        if (container.Has<NotificationLevelUp>() && level != _currentLevel)
            InterfaceController.OpenPanel(new UISetupPanelHintLevelUp(_currentLevel = level));
    }
}
