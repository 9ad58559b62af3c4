namespace Veltrane.Client.Net;

/// <summary>A connection that makes itself whenever somebody reads or writes.</summary>
public interface IGameServerConnectionManager : IDataReader<ReadOperationResult>
{
    event Action? Reconnected;

    bool IsInitialized { get; }

    bool Disconnected { get; }

    SendOperationResult Send(byte[] data);

    void Init(string? hostName, int port);

    void Disconnect();
}
