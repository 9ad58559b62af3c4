namespace Veltrane.Client.Net;

/// <summary>Pauses the game when the connection has been down, or the uploads stalled, for a few seconds.</summary>
public sealed class InternetConnectionChecker : Component
{
    private const float WaitForReconnect = 5;

    private readonly object _noInternetConnection = new();
    private ServerState _serverState = ServerState.Connected;

    /// <summary>When the grace period of the present outage ends, on the unscaled clock.</summary>
    private float _failAt;

    private enum ServerState
    {
        Connected,
        Disconnected,
    }

    protected override void Update()
    {
        var services = ServicesFacade.Instance;
        if (services.GameServer.IsConnected && !services.SaveStateService.IsSaveTimeout)
        {
            _serverState = ServerState.Connected;
            services.GamePauseService.Resume(_noInternetConnection);
        }
        else if (_serverState == ServerState.Connected)
        {
            _failAt = Time.UnscaledSeconds + WaitForReconnect;
            _serverState = ServerState.Disconnected;
        }
        else if (Time.UnscaledSeconds >= _failAt)
        {
            services.GamePauseService.Pause(_noInternetConnection);
        }
    }
}
