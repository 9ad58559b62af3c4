namespace Veltrane.Client.Net;

/// <summary>Gives the game connection its step of every frame, once the services exist.</summary>
public sealed class GameServerUpdateChecker : Component
{
    protected override void Update()
    {
        if (ServicesFacade.IsInitialized)
            ServicesFacade.Instance.GameServer.Update();
    }
}
