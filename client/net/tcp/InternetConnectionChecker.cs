namespace Veltrane.Client.Net;

/// <summary>Pauses the game when the connection has been down, or the uploads stalled, for a few seconds.</summary>
public sealed class InternetConnectionChecker : Component
{
    private const float WaitForReconnect = 5;

    private readonly object _noInternetConnection = new();

    /// <summary>When the grace period of the present outage ends; null while all is well.</summary>
    private float? _failAt;

    protected override void Update()
    {
        var services = ServicesFacade.Instance;
        if (services.GameServer.IsConnected && !services.SaveStateService.IsSaveTimeout)
        {
            _failAt = null;
            services.GamePauseService.Resume(_noInternetConnection);
        }
        else if (_failAt is null)
        {
            _failAt = Time.UnscaledSeconds + WaitForReconnect;
        }
        else if (Time.UnscaledSeconds >= _failAt)
        {
            services.GamePauseService.Pause(_noInternetConnection);
        }
    }
}
