/*
 * Keeps a label equal to the user's nickname: Show fills it at creation and again after each
 * nickname notification, until OnDestroy stops the listener.
 */
namespace Veltrane.Client.UI;

/// <summary>Shows the player's nickname, and leads to changing it.</summary>
public sealed class NicknameCtl : Component
{
    private NotificationListener? _listener;

    [Setting]
    public Label Nickname { get; set; } = null!;

    /// <summary>The handler for its button.</summary>
    public void OpenChangeNickname() => InterfaceController.OpenPanel(new ChangeNicknameSetup());

    protected override void OnCreate()
    {
        // Players choose this text themselves, so tags in it are to appear as plain characters.
        Nickname.ReadsTags = false;
        Show();
        NotificationListener.Resubscribe(ref _listener, Services.Game.User, OnUserNotification);
    }

    protected override void OnDestroy() => _listener?.StopListen();

    private void OnUserNotification(INotificationContainer container)
    {
        // The container can report other changes of the user, which leave the label alone.
        if (container.Has<NotificationNicknameChanged>())
            Show();
    }

    private void Show() => Nickname.Text = Services.Game.User.Nickname ?? "";
}
