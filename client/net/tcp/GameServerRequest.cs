namespace Veltrane.Client.Net;

/// <summary>One message on its way: it waits for its turn, is written, and waits for the server's "Accept".</summary>
public sealed class GameServerRequest(ProtocolMessage message, Action<ProtocolMessage> sendAction, TimeSpan timeout)
{
    /// <summary>A last resort: the connection's own deadline cancels the request long before.</summary>
    private static readonly TimeSpan AcceptTimeout = TimeSpan.FromSeconds(60);
    private static readonly ILog Log = LogManager.GetLogger(nameof(GameServerRequest));

    // Taken once: the second wait begins on a worker, perhaps after the engine has been reset onto another clock.
    private readonly TimeProvider _clock = Time.Clock;
    private volatile bool _finished;

    public TaskCompletionSource ReadySend { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    public TaskCompletionSource AcceptReceived { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    public bool Finished => _finished;

    /// <summary>Why the connection cancelled the request.</summary>
    public Exception? Error { get; set; }

    public string MessageType => message.GetType().Name;
    public long? MessageId => message.MessageId;

    /// <summary>Succeeds exactly when the server has acknowledged the message. It is written on a worker.</summary>
    public async Task Run(CancellationToken connection, CancellationToken caller)
    {
        using var either = CancellationTokenSource.CreateLinkedTokenSource(connection, caller);
        try
        {
            if (
                !await Arrives(ReadySend.Task, timeout, either.Token)
                    .ConfigureAwait(ConfigureAwaitOptions.ForceYielding)
            )
                throw new TimeoutException("Ready send timeout");

            sendAction(message);
            if (!await Arrives(AcceptReceived.Task, AcceptTimeout, either.Token).ConfigureAwait(false))
                throw new LogicError("Impossible accept timeout in GameServerRequest");
        }
        catch (Exception failure)
        {
            Log.Error($"Sending message {MessageType} faulted: {failure}");
            throw;
        }
        finally
        {
            _finished = true;
        }
    }

    private async Task<bool> Arrives(Task signal, TimeSpan limit, CancellationToken token)
    {
        await signal.WaitAsync(limit, _clock, token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (token.IsCancellationRequested)
            throw Error ?? new IOException("Task is canceled");
        return signal.IsCompleted;
    }
}

/// <summary>The server has not acknowledged a message in time.</summary>
public sealed class GSAcceptTimeoutException : Exception;
