/*
 * Exchanges length-prefixed frames with the game server on the calling thread. Read and Send both
 * get their client from EnsureConnected, which reuses an open one or makes a new one, so Init must
 * have supplied an address first. Exceptions in either are logged, the client is disposed and a
 * result is returned, leaving a later call to reconnect.
 */
using System.Net.Sockets;

namespace Veltrane.Client.Net;

/// <summary>Reads and writes frames over TCP, connecting on demand but at most once a second.</summary>
public sealed class SocketConnectionManager : IGameServerConnectionManager
{
    private const int SendTimeoutMs = 10_000;
    private const int ReceiveTimeoutMs = 20_000;

    private static readonly TimeSpan Throttle = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan AliveAfterTraffic = TimeSpan.FromSeconds(30);
    private static readonly ILog Log = LogManager.GetLogger<SocketConnectionManager>();

    private TcpClient? _client;
    private string _hostName = "";
    private int _port;
    private DateTime _connectionThrottle;
    /// <summary>
    /// Starts at the maximum so that, before any traffic, only the socket's own state can make
    /// Disconnected true.
    /// </summary>
    private DateTime _networkAlive = DateTime.MaxValue;

    public event Action? Reconnected;

    public bool IsInitialized => _hostName.Length > 0 && _port != 0;

    public bool Disconnected => _client is not { Connected: true } || Time.UtcNow > _networkAlive;

    /// <summary>
    /// An open connection is left alone; the new address is used at the next connect.
    /// </summary>
    public void Init(string? hostName, int port) => (_hostName, _port) = (hostName ?? "", port);

    public ReadOperationResult Read()
    {
        try
        {
            // Checking Available first keeps an idle socket from blocking the caller: with four
            // bytes or fewer waiting, nothing is consumed and the result is Empty.
            if (EnsureConnected() is not { Available: > NetworkMessage.HeaderSize } client)
                return ReadOperationResult.Empty;

            var stream = client.GetStream();
            var payload = new byte[NetworkMessage.ReadLength(stream)];
            stream.ReadExactly(payload);
            return new(payload, NoteTraffic());
        }
        catch (Exception failure)
        {
            Fail(failure, "Exception while receiving data from game server");
            return ReadOperationResult.Empty;
        }
    }

    public SendOperationResult Send(byte[] data)
    {
        try
        {
            if (EnsureConnected()?.GetStream() is not { } stream)
                return SendOperationResult.NotInitialized;

            NetworkMessage.WriteLength(stream, data.Length);
            stream.Write(data);
            return new(OperationState.Ok, NoteTraffic());
        }
        catch (Exception failure)
        {
            Fail(failure, "Exception while writing data to game server");
            return SendOperationResult.Failed;
        }
    }

    /// <summary>
    /// The exchange hands the client to one caller only, so repeated calls dispose it once.
    /// </summary>
    public void Disconnect() => Interlocked.Exchange(ref _client, null)?.Dispose();

    private TcpClient? EnsureConnected()
    {
        if (_client is { Connected: true } connected)
            return connected;
        if (!IsInitialized || Time.UtcNow < _connectionThrottle)
            return null;

        try
        {
            Disconnect();
            // Set before connecting, so a failed attempt also counts against the limit.
            _connectionThrottle = Time.UtcNow + Throttle;
            // Stored before Connect so that Fail can dispose it if connecting throws.
            var client = _client = new TcpClient { SendTimeout = SendTimeoutMs, ReceiveTimeout = ReceiveTimeoutMs };
            client.Connect(_hostName, _port);
            Reconnected?.Invoke();
            // Counted again from completion: an attempt begun at second 0 that connects at second
            // 3 bars the next until second 4.
            _connectionThrottle = NoteTraffic() + Throttle;
            return client;
        }
        catch (Exception failure)
        {
            Fail(failure, $"Exception when recreating TcpClient ({_hostName}:{_port})");
            throw;
        }
    }

    private DateTime NoteTraffic()
    {
        var now = Time.UtcNow;
        _networkAlive = now + AliveAfterTraffic;
        return now;
    }

    private void Fail(Exception failure, string message)
    {
        Log.Error(failure, message);
        Disconnect();
    }
}
