/*
 * Joins the message bus to one server connection by way of a worker thread. Outgoing messages go
 * from the bus through Enqueue into the worker's queue, and the worker hands the head to Write,
 * which sends it only when the handshake state is Completed. Received frames are deserialised on
 * the worker's thread and wait there until PublishUpdates puts them on the bus. HandShakeCompleted
 * takes that way too, so PublishUpdates must keep being called, or no queued message gets past the
 * handshake. The worker's thread and the owner's calls share _handShakeState.
 */
using Worker = Veltrane.Client.Net.QueuedBackgroundReadWriteWorker<
    Veltrane.Client.Net.ProtocolMessage,
    Veltrane.Client.Net.ReadOperationResult,
    Veltrane.Client.Net.ProtocolMessage
>;

namespace Veltrane.Client.Net;

/// <summary>An alternative to <see cref="GameServer"/>, which the game does not use at present.</summary>
/// <remarks>
/// It sends whatever outgoing message is published on the bus, repeats it until it is acknowledged, and acknowledges
/// the server's messages in turn.
/// </remarks>
public sealed class GameServerClient : Worker.IProtocol
{
    /// <summary>
    /// The shortest wait before a handshake that has had no answer is repeated.
    /// </summary>
    private static readonly TimeSpan HandshakeInterval = TimeSpan.FromSeconds(1);
    private static readonly ILog Log = LogManager.GetLogger<GameServerClient>();

    private readonly IServiceBus _bus;
    private readonly ISerializer _serializer;
    private readonly IGameServerConnectionManager _connectionManager;
    private readonly IAuthenticator _authenticator;
    private readonly Worker _worker;
    /// <summary>
    /// Filled and emptied within each PublishUpdates, and kept as a field so that no dictionary is
    /// built every frame.
    /// </summary>
    private readonly Dictionary<ProtocolMessage, long> _accepts = [];
    /// <summary>
    /// Volatile because the worker's thread reads and changes it while Restart and the event
    /// handlers set it from outside.
    /// </summary>
    private volatile HandShakeState _handShakeState;
    private DateTime _handshakeThrottle;

    public GameServerClient(
        IServiceBus bus,
        ISerializer serializer,
        IGameServerConnectionManager connectionManager,
        IAuthenticator authenticator
    )
    {
        (_bus, _serializer, _connectionManager, _authenticator) = (bus, serializer, connectionManager, authenticator);
        // The four fields above must be set before the worker is built: its constructor starts the
        // thread, which calls back into this object at once.
        authenticator.AuthenticationSuccess += OnAuthenticated;
        // The server knows a new connection only by its handshake, so a reconnect makes the next
        // write begin with one.
        connectionManager.Reconnected += () => _handShakeState = HandShakeState.NotInitialized;
        _worker = new Worker(this, "Game server message sender and receiver");
        bus.Subscribe<HandShakeCompleted>(SetHandShakeCompleted);
        bus.BatchSubscribe(ProtocolMessageTypeAttribute.OutgoingMessageFilter, Enqueue);
    }

    private enum HandShakeState
    {
        /// <summary>
        /// The next write attempt sends a handshake without waiting for the throttle.
        /// </summary>
        NotInitialized,
        /// <summary>
        /// A handshake has been sent; it is repeated at intervals until the answer comes.
        /// </summary>
        Initialized,
        /// <summary>
        /// The only state in which queued messages are sent.
        /// </summary>
        Completed,
    }

    public bool ConnectionFail => _connectionManager.Disconnected;

    public IQueueController<ProtocolMessage> QueueController => _worker;

    TimeSpan Worker.IProtocol.AcceptTimeout => TimeSpan.FromSeconds(5);

    TimeSpan Worker.IProtocol.PingInterval => TimeSpan.FromSeconds(5);

    IDataReader<ReadOperationResult> Worker.IProtocol.Reader => _connectionManager;

    /// <summary>Once a frame: publishes what has arrived and reports how long the acknowledgements took.</summary>
    public void PublishUpdates()
    {
        _worker.PopReadQueue()?.ForEach(message => _bus.Publish((object)message));
        _worker.FillAccepts(_accepts);
        foreach (var (message, duration) in _accepts)
        {
            try
            {
                Platform.Track(
                    "NetworkCommandAccepted",
                    new()
                    {
                        ["Name"] = message.GetType().Name,
                        ["AcceptDurationMs"] = duration,
                        ["Acceptant"] = "Server",
                    }
                );
            }
            catch (Exception)
            {
                // Statistics must not disturb the connection.
            }
        }
        _accepts.Clear();
    }

    /// <summary>Once a frame: drops a connection that has stopped acknowledging, and keeps an idle one alive.</summary>
    public void CheckConnectionHealth()
    {
        if (_worker.IsAcceptTimeout())
        {
            Log.Warn("Message accept timeout, disconnecting");
            Restart(clearQueues: false);
        }
        _worker.TryPing();
    }

    public void Reset() => Restart(clearQueues: true);

    public void Close()
    {
        // The worker stops first, because a thread that still reads or writes could make the
        // connection anew after Disconnect.
        _worker.Close();
        _connectionManager.Disconnect();
        _bus.BatchUnsubscribe(ProtocolMessageTypeAttribute.OutgoingMessageFilter, Enqueue);
    }

    /// <summary>Takes the last failure of the worker's thread.</summary>
    public Exception? GetLastException()
    {
        // Reading clears the failure, so each one is reported once; null means none since the last
        // call.
        var failure = _worker.UnhandledException;
        _worker.UnhandledException = null;
        return failure;
    }

    SendOperationResult Worker.IProtocol.Write(ProtocolMessage item) => SendMessageOnBackgroundThread(item);

    ProtocolMessage? Worker.IProtocol.Map(ReadOperationResult result) =>
        DeserializeReceivedDataOnBackgroundThread(result);

    private SendOperationResult SendMessageOnBackgroundThread(ProtocolMessage item)
    {
        // NotInitialized leaves the message at the head of the queue, so the worker offers it
        // again on its next turn, about 10 ms later.
        if (_handShakeState != HandShakeState.Completed)
        {
            TryCompleteHandshake();
            return SendOperationResult.NotInitialized;
        }

        var result = Send(item);
        // The message stays queued here too, but goes out again only after a new handshake has
        // been completed.
        if (result.State == OperationState.Failed)
            _handShakeState = HandShakeState.NotInitialized;
        return result;
    }

    private ProtocolMessage? DeserializeReceivedDataOnBackgroundThread(ReadOperationResult result)
    {
        // No frame was waiting; null tells the worker that there is nothing to handle.
        if (result.Data is null)
            return null;

        var message = _serializer.Deserialize(result.Data);
        Log.Trace($"Received message [{message}]");
        return message;
    }

    void Worker.IProtocol.AcceptSender(ProtocolMessage received)
    {
        // An acknowledgement is not itself acknowledged, or the two sides would answer each other
        // without end. A message without an id has nothing to refer to and is passed over.
        if (received is not AcceptMessage and { MessageId: { } id })
        {
            Enqueue(new AcceptCommand(id));
            Log.Debug($"Accepted message {id}");
        }
    }

    /// <summary>
    /// Only the id of the head counts. With 7 at the head, an Accept for 7 matches; one for 6 does
    /// not, and is published like any other message.
    /// </summary>
    bool Worker.IProtocol.WriteAcceptant(ProtocolMessage received, ProtocolMessage head) =>
        received is AcceptMessage accept && accept.AcceptedMessageId == head.MessageId;

    void Worker.IProtocol.Ping()
    {
        // The ping goes through the queue, so it must be acknowledged as any other message is.
        if (_connectionManager.IsInitialized)
            Enqueue(new PingCommand());
    }

    private void Restart(bool clearQueues)
    {
        _connectionManager.Disconnect();
        _handShakeState = HandShakeState.NotInitialized;
        // Clears the deadline of the old connection. With clearQueues false the unacknowledged
        // head stays first in line and is sent again after the new handshake.
        _worker.Reset(clearQueues);
    }

    private void TryCompleteHandshake()
    {
        var data = _authenticator.CurrentAuthData;
        if (!_connectionManager.IsInitialized)
        {
            _connectionManager.Init(data.Host, data.Port);
            _handShakeState = HandShakeState.NotInitialized;
            // Ids start again with the new connection: the counter goes to 0, so the next message
            // built takes id 1.
            ProtocolMessage.ResetMessageCounter();
        }
        // The worker comes here every 10 ms or so while a message waits; without this check it
        // would send about a hundred handshakes a second instead of one.
        if (_handShakeState == HandShakeState.Initialized && Time.UtcNow < _handshakeThrottle)
            return;

        // Sent directly, since the queue is held back until the handshake is completed. The result
        // is not looked at: a handshake that failed to go out is repeated after the interval, like
        // one without an answer.
        Send(new Handshake(data.UserId, data.GameToken));
        _handShakeState = HandShakeState.Initialized;
        _handshakeThrottle = Time.UtcNow + HandshakeInterval;
    }

    private SendOperationResult Send(ProtocolMessage message)
    {
        // Logs the message's own text form, from which Handshake leaves out its token.
        Log.Debug($"Sending message [{message}]");
        return _connectionManager.Send(_serializer.Serialize(message));
    }

    private void Enqueue(object message) =>
        _worker.Enqueue(
            message as ProtocolMessage ?? throw new ArgumentException($"Command should be IEncodable {message}")
        );

    /// <summary>
    /// Only points the connection at the new host and port. The handshake follows when the worker
    /// next has a message to write.
    /// </summary>
    private void OnAuthenticated() =>
        _connectionManager.Init(_authenticator.CurrentAuthData.Host, _authenticator.CurrentAuthData.Port);

    private void SetHandShakeCompleted(HandShakeCompleted message)
    {
        _handShakeState = HandShakeState.Completed;
        Log.Info("Handshake completed");
    }
}
