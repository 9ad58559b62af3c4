namespace Veltrane.Client.UI;

/// <summary>Clears parts of the HUD out of the scope's way.</summary>
public sealed class SniperModeHider : Component
{
    [Setting]
    internal SceneObject[] _hideOnSniperMode = [];

    private NotificationListener? _listener;

    public void OnNotification(INotificationContainer container)
    {
        if (container.Has<NotificationSniperSwitched>())
            _hideOnSniperMode.SetActive(!Services.Game.User.IsSniper);
    }

    protected override void OnEnable() =>
        NotificationListener.Resubscribe(ref _listener, Services.Game.User, OnNotification);

    protected override void OnDisable() => _listener?.StopListen();
}
