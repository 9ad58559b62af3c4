/*
 * Sends a typed nickname to the server and waits for the outcome with the panel still open.
 * Confirm only starts the request; the panel closes when the user's nickname notification arrives,
 * while server errors go to ChangeNicknameTools for explaining. Init sets up both subscriptions
 * and Final ends them.
 */
namespace Veltrane.Client.UI;

/// <summary>Asks for a new nickname, and closes when the server has granted it.</summary>
public sealed class UIPanelChangeNickname : AbstractSetupable<ChangeNicknameSetup>
{
    [Setting]
    internal InputField _nickname = null!;

    private NotificationListener? _listener;

    public static void ChangeNickname(string nickname) => ChangeNicknameTools.StartLoading(nickname);

    public void Confirm()
    {
        // An empty field sends nothing and leaves the panel open.
        if (_nickname.Text.Length > 0)
            ChangeNickname(_nickname.Text);
    }

    public override void Final()
    {
        base.Final();
        _listener?.StopListen();
        // Must name the same handler as the Subscribe in Init; left in place, it would go on
        // handling errors after the panel has gone.
        Services.GameServer.Unsubscribe<ErrorMessage>(OnServerError);
    }

    protected override void OnCreate() => _nickname.Submitted += _ => Confirm();

    protected override bool Init(ChangeNicknameSetup setup)
    {
        _nickname.Text = Services.Game.User.Nickname ?? "";
        _nickname.Focus();
        NotificationListener.Resubscribe(ref _listener, Services.Game.User, OnUserNotification);
        Services.GameServer.Subscribe<ErrorMessage>(OnServerError);
        return true;
    }

    private static void OnServerError(ErrorMessage error) => ChangeNicknameTools.TryExplain(error);

    private void OnUserNotification(INotificationContainer container)
    {
        if (container.Has<NotificationNicknameChanged>())
            InterfaceController.Close(this);
    }
}
