namespace Veltrane.Client.UI;

/// <summary>Keeps the wait-server window open for as long as the game server is out of reach or refuses the save.</summary>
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

        // A refused save keeps the window open between the reconnects, so that it says why rather than flickers.
        var server = Services.GameServer;
        if (Services.SaveStateService.IsSaveTimeout || !server.IsConnected || server.SaveRefusal is not null)
        {
            _reconnectionWindow =
                _reconnectionWindow.OrNull()
                ?? InterfaceController.GetWindowOfType<UIWindowWaitServer>()
                ?? InterfaceController.OpenWindow(new UISetupWindowWaitServer());
            (_reconnectionWindow as UIWindowWaitServer)?.ShowCause(server.SaveRefusal);
            return;
        }

        if (_reconnectionWindow.IsAlive())
            InterfaceController.Close(_reconnectionWindow);

        _reconnectionWindow = null;
    }
}
