namespace Veltrane.Client.Loading;

/// <summary>Sends a message, and waits until the game server has accepted it.</summary>
public sealed class SendRequestLoader(string name, ProtocolMessage protocolMessage) : LoaderBase
{
    private Task? _sending;

    public override string Name => name;

    public override void Start() => _sending = Services.GameServer.SendAsync(protocolMessage);

    public override void Process()
    {
        if (_sending is not { IsCompleted: true })
            return;

        if (!_sending.IsCompletedSuccessfully)
            Error = SaveStateWaiterLoader.FromException(
                _sending.Exception?.InnerException ?? new IOException("Task is completed with error")
            );

        IsComplete = true;
    }
}

/// <summary>Waits for any message of a type from the game server; answers name no request.</summary>
public class WaitResponseLoader<T>(string name, IBoxWrapper<T>? response) : LoaderBase, IDisposable
    where T : ProtocolMessage
{
    public override string Name => name;

    public override void Start() => Services.GameServer.Subscribe<T>(OnMessage);

    public void Dispose() => Services.GameServer.Unsubscribe<T>(OnMessage);

    private void OnMessage(T message)
    {
        response?.Set(message);
        IsComplete = true;
    }
}
