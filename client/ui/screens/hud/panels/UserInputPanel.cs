namespace Veltrane.Client.UI;

/// <summary>Holds the controls with which the player walks, looks and acts, and takes them away under a window.</summary>
public sealed class UserInputPanel : AbstractSetupable<UserInputPanelSetup>
{
    [Setting]
    internal SceneObject[] _targets = [];

    /// <summary>What is of use only on foot.</summary>
    [Setting]
    internal SceneObject _hideForMech = null!;

    private NotificationListener? _listener;

    public override void Final()
    {
        base.Final();
        _listener?.StopListen();
        InterfaceController.OpenWindowEvent -= HideTargets;
        InterfaceController.CloseWindowEvent -= ShowTargets;
    }

    // Closing a window can open another, as closing a crate's reel reopens the trading post: the controls come back
    // only when no window is left, or they would stand beside the reopened one and take its clicks.
    public void ShowTargets(AbstractUserInterfaceElement window) =>
        _targets.SetActive(InterfaceController.WindowsCount == 0);

    public void HideTargets(AbstractUserInterfaceElement window) => _targets.SetActive(false);

    public void UpdateForMech() =>
        _hideForMech.Active = string.IsNullOrEmpty(Services.Game.User.SaddledTransport.TransportId);

    public void UserChanged(INotificationContainer container)
    {
        if (container.Has<NotificationSaddleTransport>())
            UpdateForMech();
    }

    protected override bool Init(UserInputPanelSetup setup)
    {
        InterfaceController.OpenWindowEvent += HideTargets;
        InterfaceController.CloseWindowEvent += ShowTargets;
        UpdateForMech();
        NotificationListener.Resubscribe(ref _listener, Services.Game.User, UserChanged);
        return true;
    }
}
