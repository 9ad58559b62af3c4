using System.Collections.Concurrent;

namespace Veltrane.Client.Net;

/// <summary>The connection to the game server. It signs in, pings, reconnects, and has one frame in flight at most.</summary>
/// <remarks>
/// The main thread connects and watches the deadlines, the socket's write thread decides whose turn it is, and its read
/// thread takes the acknowledgements. Every other message waits in a queue until a frame publishes it on the bus.
/// </remarks>
public sealed class GameServer
{
    private const long None = -1;
    private const long Cooldown = 2 * TimeSpan.TicksPerSecond;
    private const long KeepAlive = 10 * TimeSpan.TicksPerSecond;
    private const long AcceptTimeout = 12 * TimeSpan.TicksPerSecond;

    private static readonly ILog Log = LogManager.GetLogger<GameServer>();

    private readonly ConcurrentQueue<ProtocolMessage> _receiveQueue = new();
    private readonly NetworkSocket _socket = new();
    private readonly Lock _sendingLock = new();
    private IServiceBus _bus = null!;
    private ISerializer _serializer = null!;
    private IAuthenticator? _authenticator;
    private CancellationTokenSource _cancellationTokenSource = new();

    private volatile bool _initialized;
    private volatile AuthStateEnum _authState;
    private volatile GameServerRequest? _currentRequest;
    private Task? _lastSend;
    private volatile int _framesReceived;
    private long _currentMessageId = None;
    private long _lastNetworkActivityAt = None;
    private long _cooldownTill = None;
    private long _acceptTill = None;
    private long _authorizeTill = None;

    public GameServer()
    {
        _socket.ReadyToWrite += OnSocketReadyToWrite;
        _socket.Read += OnSocketRead;
    }

    private enum AuthStateEnum
    {
        NotAuthorized,
        AuthRequested,
        Authorized,
    }

    public bool IsConnected => _initialized && _socket.Connected();

    /// <summary>Whether the connection is waiting on its socket: for the handshake, a turn or an acknowledgement.</summary>
    /// <remarks>
    /// An acknowledged request stays busy until its task has ended, which a worker does a moment later: until then
    /// its caller would still see it running.
    /// </remarks>
    public bool IsBusy =>
        IsConnected
        && (
            _authState != AuthStateEnum.Authorized
            || AwaitsAccept
            || _currentRequest is { Finished: false }
            || _lastSend is { IsCompleted: false }
        );

    /// <summary>How many frames have been read on the present connection.</summary>
    public int FramesReceived => _framesReceived;

    private static long Now => Time.UtcNow.Ticks;

    /// <summary>The code of the server's refusal when its data folder is full or cannot be written.</summary>
    public const string StorageRefusal = "storage";

    /// <summary>The code of the server's refusal of a save larger than the game could load again.</summary>
    public const string TooLargeRefusal = "too-large";

    private volatile string? _saveRefusal;

    /// <summary>Why the server cannot store what it is sent, when it has said so and has not accepted a request since:
    /// <see cref="StorageRefusal"/> or <see cref="TooLargeRefusal"/>.</summary>
    public string? SaveRefusal => _saveRefusal;

    private bool AwaitsAccept => Interlocked.Read(ref _acceptTill) > 0;

    private bool IsCoolingDown => Interlocked.Read(ref _cooldownTill) > Now;

    public void Init(IServiceBus bus, ISerializer serializer, IAuthenticator authenticator)
    {
        if (_socket.Connected())
            Disconnect();

        _authenticator?.AuthenticationSuccess -= OnAuthenticated;
        (_bus, _serializer, _authenticator) = (bus, serializer, authenticator);
        authenticator.AuthenticationSuccess += OnAuthenticated;
    }

    public void Subscribe<T>(Action<T> handler)
        where T : ProtocolMessage => _bus.Subscribe(handler);

    public void Unsubscribe<T>(Action<T> handler)
        where T : ProtocolMessage => _bus.Unsubscribe(handler);

    public void Reset() => Disconnect();

    /// <summary>Stays away until the next authentication, and forgets what has been received but not published.</summary>
    public void Close()
    {
        _initialized = false;
        Disconnect();
        _receiveQueue.Clear();
    }

    /// <summary>Sends a message; the task succeeds when the server acknowledges it. One may be unfinished at a time.</summary>
    /// <param name="timeout">The seconds to wait for the connection to become ready.</param>
    public Task SendAsync(
        ProtocolMessage protocolMessage,
        CancellationToken cancellationToken = default,
        int timeout = 15
    )
    {
        var name = protocolMessage.GetType().Name;
        Log.Info($"Sending {name}");
        if (_currentRequest is { Finished: false } running)
        {
            Log.Error($"Trying to send {name} while gs already sending {running.MessageType}");
            return Task.FromException(new InvalidOperationException("Already sending something"));
        }

        var request = _currentRequest = new GameServerRequest(protocolMessage, Send, TimeSpan.FromSeconds(timeout));
        return _lastSend = request.Run(_cancellationTokenSource.Token, cancellationToken);
    }

    /// <summary>Publishes what has arrived, connects when there is no connection, and enforces the deadlines.</summary>
    public void Update()
    {
        if (!_initialized)
            return;

        while (_receiveQueue.TryDequeue(out var message))
            _bus.Publish((object)message);

        // A handler may have restarted the game, which closes the connection.
        if (!_initialized || IsCoolingDown || (!_socket.Connected() && !TryReconnect()))
            return;

        var isHandshakeOverdue = _authState == AuthStateEnum.AuthRequested && HasPassed(ref _authorizeTill);
        if (HasPassed(ref _acceptTill) || isHandshakeOverdue)
            Drop(new GSAcceptTimeoutException());
    }

    private static bool HasPassed(ref long deadline) =>
        Interlocked.Read(ref deadline) is > 0 and var till && till < Now;

    private bool TryReconnect()
    {
        if (_authState == AuthStateEnum.Authorized)
        {
            Log.Error("Disconnected");
            Drop(new IOException("Disconnected"));
            return false;
        }

        // The server has read the token and hung up. Asking again in every frame would only flood it.
        if (_authState == AuthStateEnum.AuthRequested && !AwaitsAccept)
        {
            Interlocked.Exchange(ref _cooldownTill, Now + Cooldown);
            Drop(new IOException("Disconnected"));
            return false;
        }

        try
        {
            // A deadline left by a drop during the handshake is kept, and costs the new connection too.
            _authState = AuthStateEnum.NotAuthorized;
            var data = _authenticator!.CurrentAuthData;
            _socket.Connect(data.Host ?? throw new InvalidOperationException("The game server is unknown"), data.Port);
            return true;
        }
        catch (Exception failure)
        {
            Interlocked.Exchange(ref _cooldownTill, Now + Cooldown);
            Drop(failure);
            return false;
        }
    }

    private void OnAuthenticated()
    {
        if (_socket.Connected())
            Disconnect();
        _initialized = true;
    }

    private void Drop(Exception reason)
    {
        CurrentRequestCancelWithException(reason);
        Disconnect();
    }

    /// <summary>Fails the request in progress with this reason; the disconnect that always follows makes a new source.</summary>
    private void CurrentRequestCancelWithException(Exception reason)
    {
        if (_currentRequest is { } request)
        {
            request.Error = reason;
            _currentRequest = null;
        }
        _cancellationTokenSource.Cancel();
    }

    private void Disconnect()
    {
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource = new();
        _currentRequest = null;

        // The threads end first: until then they could still sign in or set a deadline.
        _socket.Disconnect();
        _framesReceived = 0;
        _authState = AuthStateEnum.NotAuthorized;
        Interlocked.Exchange(ref _acceptTill, None);
        Interlocked.Exchange(ref _lastNetworkActivityAt, None);
    }

    private void OnSocketReadyToWrite()
    {
        if (!_initialized || AwaitsAccept || IsCoolingDown)
            return;

        switch (_authState)
        {
            case AuthStateEnum.NotAuthorized:
                SendHandshake(_authenticator!.CurrentAuthData);
                break;
            case AuthStateEnum.Authorized when _currentRequest is { Finished: false } request:
                request.ReadySend.TrySetResult();
                break;
            case AuthStateEnum.Authorized when Interlocked.Read(ref _lastNetworkActivityAt) + KeepAlive < Now:
                Send(new PingCommand());
                break;
        }
    }

    private void SendHandshake(AuthenticationData data)
    {
        Interlocked.Exchange(ref _authorizeTill, Now + AcceptTimeout);
        _authState = AuthStateEnum.AuthRequested;
        try
        {
            Send(new Handshake(data.UserId, data.GameToken));
        }
        catch
        {
            _authState = AuthStateEnum.NotAuthorized;
            throw;
        }
    }

    private void Send(ProtocolMessage message)
    {
        lock (_sendingLock)
        {
            Debug.Log($"StartWrite {message}");
            var now = Now;
            Interlocked.Exchange(ref _lastNetworkActivityAt, now);
            var payload = _serializer.Serialize(message);

            // Set before the write: on a fast link the answer arrives before the write returns.
            var previousId = Interlocked.Exchange(ref _currentMessageId, message.MessageId ?? None);
            Interlocked.Exchange(ref _acceptTill, Math.Max(now, Interlocked.Read(ref _cooldownTill)) + AcceptTimeout);
            try
            {
                _socket.Write(payload);
            }
            catch
            {
                Interlocked.Exchange(ref _currentMessageId, previousId);
                Interlocked.Exchange(ref _acceptTill, None);
                throw;
            }
        }
    }

    private void OnSocketRead(byte[] data)
    {
        var message = _serializer.Deserialize(data);
        Interlocked.Exchange(ref _lastNetworkActivityAt, Now);
        if (message is ErrorMessage { Code: StorageRefusal or TooLargeRefusal } refusal)
            _saveRefusal = refusal.Code;
        switch (message)
        {
            case AcceptMessage accept:
                OnAccepted(accept.AcceptedMessageId);
                break;
            case HandShakeCompleted:
                if (_authState != AuthStateEnum.AuthRequested)
                    Log.Error($"Got handshake when _authState: {_authState}");
                _authState = AuthStateEnum.Authorized;
                break;
            default:
                _receiveQueue.Enqueue(message);
                break;
        }

        _framesReceived++;
    }

    private void OnAccepted(long messageId)
    {
        var awaited = Interlocked.Read(ref _currentMessageId);
        if (awaited == None || awaited != messageId)
        {
            Log.Error($"Missed acceptance: waiting:{(awaited == None ? null : awaited)}, got:{messageId}");
            return;
        }

        if (_currentRequest is { } request && request.MessageId == messageId)
        {
            // Forgotten first: once it has succeeded, its caller may start the next one at once.
            _currentRequest = null;
            _saveRefusal = null;
            request.AcceptReceived.TrySetResult();
        }
        Interlocked.Exchange(ref _acceptTill, None);
    }
}
