namespace Veltrane.Client.UI;

/// <summary>Keeps the wait-server window open for as long as the game server is out of reach.</summary>
public sealed class GamePauseInterfaceController : Component
{
    private AbstractUserInterfaceElement? _reconnectionWindow;

    protected override void Update()
    {
        if (
            !ServicesFacade.IsInitialized
            || Services.Game.CurrentUser is null
            || Services.Status.IsLoaderActive
            || !PlayerSettingsManager.IsClientPrivacyPolicyAcceptedVersion
        )
            return;

        if (Services.SaveStateService.IsSaveTimeout || !Services.GameServer.IsConnected)
        {
            _reconnectionWindow =
                _reconnectionWindow.OrNull()
                ?? InterfaceController.GetWindowOfType<UIWindowWaitServer>()
                ?? InterfaceController.OpenWindow(new UISetupWindowWaitServer());
            (_reconnectionWindow as UIWindowWaitServer)?.ShowCause(Services.GameServer.IsStorageRefused);
            return;
        }

        if (_reconnectionWindow.IsAlive())
            InterfaceController.Close(_reconnectionWindow);

        _reconnectionWindow = null;
    }
}
