namespace Veltrane.Client.Core;

/// <summary>Passes on the notifications of the player's record, following it from one load to the next.</summary>
/// <param name="callback">Receives them.</param>
/// <param name="part">The part of the record to listen to, in place of the record itself.</param>
public sealed class UserListener(Action<INotificationContainer> callback, Func<User, object>? part = null)
{
    private NotificationListener? _gameListener;
    private NotificationListener? _userListener;

    /// <summary>Called whenever a record has been loaded and is being listened to.</summary>
    public Action? UserLoaded { get; init; }

    /// <summary>Begins with the next record that is loaded.</summary>
    public void StartListen() => NotificationListener.Resubscribe(ref _gameListener, Services.Game, OnGameNotification);

    public void StopListen()
    {
        _gameListener?.StopListen();
        _userListener?.StopListen();
    }

    /// <summary>Leaves the present record, and waits for the next.</summary>
    public void Restart()
    {
        StopListen();
        StartListen();
    }

    private void OnGameNotification(INotificationContainer container)
    {
        if (!container.Has<NotificationInitialized>())
            return;

        var user = Services.Game.User;
        NotificationListener.Resubscribe(ref _userListener, part?.Invoke(user) ?? user, callback);
        UserLoaded?.Invoke();
    }
}
