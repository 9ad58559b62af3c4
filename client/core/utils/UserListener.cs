namespace Veltrane.Client.Core;

/// <summary>Passes on the notifications of the player's record, following it from one load to the next.</summary>
public sealed class UserListener(Action<INotificationContainer> callback)
{
    private NotificationListener? _gameListener;
    private NotificationListener? _userListener;

    /// <summary>Begins with the next record that is loaded.</summary>
    public void StartListen() => NotificationListener.Resubscribe(ref _gameListener, Services.Game, OnGameNotification);

    public void StopListen()
    {
        _gameListener?.StopListen();
        _userListener?.StopListen();
    }

    private void OnGameNotification(INotificationContainer container)
    {
        if (container.Has<NotificationInitialized>())
            NotificationListener.Resubscribe(ref _userListener, Services.Game.User, callback);
    }
}
