using System.Buffers;
using System.Buffers.Binary;
using System.IO.Pipelines;
using System.Text.Unicode;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;

namespace Veltrane.Server;

/// <summary>One client's socket, carrying frames: a little-endian int32 length, then one UTF-8 JSON object.</summary>
/// <remarks>
/// Whoever is on the other side may be hostile, so a frame is read into a buffer that grows with the bytes that have
/// arrived rather than with the length that was announced, and every wait has a deadline.
/// </remarks>
internal sealed class Connection
{
    private const int HeaderBytes = sizeof(int);

    /// <summary>A payload's buffer starts at most this large, and doubles as its bytes arrive.</summary>
    private const int FirstPayloadBytes = 64 << 10;

    /// <summary>What is handed to the socket at once, so that the transport copies no more than this of a large frame.</summary>
    private const int WriteChunkBytes = 64 << 10;

    /// <summary>How long a closed connection waits for a client that does not read its last messages.</summary>
    private static readonly TimeSpan Linger = TimeSpan.FromSeconds(2);

    private readonly ConnectionContext _socket;
    private readonly Lobby _lobby;
    private readonly ConnectionLimits _limits;
    private readonly ByteBudget _receiving;
    private readonly ByteBudget _sending;
    private readonly FramePool _buffers;
    private readonly TimeProvider _clock;
    private readonly Action<string> _log;

    /// <summary>The payloads of the frames to write, already encoded, so that what they cost is known.</summary>
    private readonly Channel<Frame> _outgoing = Channel.CreateUnbounded<Frame>(new() { SingleReader = true });
    private readonly CancellationTokenSource _closing = new();

    /// <summary>Fires when the client has kept the server waiting too long; it is set again at every step.</summary>
    private readonly CancellationTokenSource _deadline;

    /// <summary>The bytes of the frames up to <see cref="ConnectionLimits.MaxQueuedBytes"/> that are still to be written.</summary>
    private long _queuedBytes;

    /// <summary>How many larger frames are still to be written: one at most, since the game asks one thing at a time.</summary>
    private int _queuedLargeFrames;

    /// <summary>What the larger frame still to be written has taken of the sending budget.</summary>
    private long _sendingLarge;
    private long _lastHeardAt;

    /// <summary>What the frame being received has taken of the budget.</summary>
    private long _budgeted;
    private volatile bool _isBeingAnswered;

    public Connection(
        ConnectionContext socket,
        Lobby lobby,
        ConnectionLimits limits,
        (ByteBudget Receiving, ByteBudget Sending) budgets,
        FramePool buffers,
        TimeProvider clock
    )
    {
        (_socket, _lobby, _limits, _buffers, _clock, _log) = (socket, lobby, limits, buffers, clock, lobby.Log);
        (_receiving, _sending) = budgets;
        _deadline = new CancellationTokenSource(limits.SignInTimeout, clock);
        _lastHeardAt = clock.GetTimestamp();
    }

    /// <summary>Whose connection this is; null before a successful "Auth", which counts as the last thing heard, so
    /// that a player who has just signed in is not the first to make room for others.</summary>
    public Account? Account
    {
        get;
        set
        {
            field = value;
            Interlocked.Exchange(ref _lastHeardAt, _clock.GetTimestamp());
        }
    }

    public bool IsClosed => _closing.IsCancellationRequested;

    /// <summary>Whether a whole frame has arrived and waits for the lobby's answer: such a client is about to be
    /// served, and is not the one to make room for others.</summary>
    public bool IsBeingAnswered => _isBeingAnswered;

    public int FramesSent { get; private set; }

    /// <summary>Whether a larger answer is still to be written. The game asks one thing at a time, so a client that
    /// asks again meanwhile does not read, and answering it would only copy its record once more.</summary>
    public bool IsBehind => Volatile.Read(ref _queuedLargeFrames) > 0;

    /// <summary>When a byte last arrived, as a timestamp of the connection's clock.</summary>
    public long LastHeardAt => Interlocked.Read(ref _lastHeardAt);

    /// <summary>Queues a message. Messages leave in the order of these calls.</summary>
    /// <remarks>
    /// A message that cannot be written, or that the game could not read, and a client that lets its messages pile up
    /// all cost the connection: the game reconnects and asks again, where silence would leave it waiting.
    /// </remarks>
    public void Send(JsonObject message)
    {
        if (IsClosed)
            return;

        Frame payload;
        try
        {
            var encoded = Messages.Encode(message, _buffers);
            payload = new(encoded.Buffer, encoded.Length);
        }
        catch (Exception failure)
        {
            Fail($"a \"{message["CommandName"]}\" could not be written: {failure.Message}");
            return;
        }
        if (!TryQueue(message, payload))
            _buffers.Return(payload.Buffer);
    }

    /// <summary>Queues an encoded message; false when it is not, and its buffer is still the caller's.</summary>
    private bool TryQueue(JsonObject message, Frame payload)
    {
        if (payload.Length > _limits.MaxFrameBytes)
        {
            Fail($"a \"{message["CommandName"]}\" of {payload.Length} bytes is more than the game reads");
            return false;
        }

        var isUnread = IsLarge(payload)
            ? Interlocked.Increment(ref _queuedLargeFrames) > 1
            : Interlocked.Add(ref _queuedBytes, HeaderBytes + payload.Length) > _limits.MaxQueuedBytes;
        if (isUnread)
        {
            Fail("the client asks for more than it reads");
            return false;
        }
        if (IsLarge(payload))
        {
            if (!_sending.TryTake(payload.Length))
            {
                Fail(
                    $"a \"{message["CommandName"]}\" of {payload.Length} bytes does not fit beside the others being sent"
                );
                return false;
            }
            Interlocked.Exchange(ref _sendingLarge, payload.Length);
        }

        if (!_outgoing.Writer.TryWrite(payload))
            return false;
        FramesSent++;
        return true;
    }

    /// <summary>Reads nothing more, and hangs up once what is queued has been sent.</summary>
    public void Close()
    {
        _outgoing.Writer.TryComplete();
        _ = _closing.CancelAsync();
    }

    /// <summary>Hangs up at once, and drops whatever is still queued.</summary>
    public void Abort()
    {
        Close();
        _socket.Abort();
        // What the writer has not taken is no longer referred to by anything.
        while (_outgoing.Reader.TryRead(out var unsent))
            _buffers.Return(unsent.Buffer);
    }

    public async Task RunAsync()
    {
        var stopping = _socket.Features.Get<IConnectionLifetimeNotificationFeature>()?.ConnectionClosedRequested;
        using var closeOnStop = stopping?.Register(Close);
        var writing = WriteFramesAsync(_socket.Transport.Output);
        try
        {
            using var reading = CancellationTokenSource.CreateLinkedTokenSource(_closing.Token, _deadline.Token);
            await ReadFramesAsync(_socket.Transport.Input.AsStream(), reading.Token);
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException or JsonException)
        {
            // The client left, was dismissed, kept the server waiting or sent no JSON: each costs it the connection.
        }
        finally
        {
            Close();
            _lobby.Leave(this);
        }

        if (await Task.WhenAny(writing, Task.Delay(Linger)) != writing)
            Abort();
        await writing;
        _deadline.Dispose();

        // No message is queued any more: the lobby has let the connection go.
        _sending.Give(Interlocked.Exchange(ref _sendingLarge, 0));
    }

    private async Task ReadFramesAsync(Stream input, CancellationToken token)
    {
        var header = new byte[HeaderBytes];
        while (!IsClosed)
        {
            // Before "Auth" the deadline set at the start stands; afterwards a quiet client may wait for a while.
            if (Account is not null)
                _deadline.CancelAfter(_limits.SilenceTimeout);

            await FillAsync(input, header, token);
            var length = BinaryPrimitives.ReadInt32LittleEndian(header);
            if (length < 1 || length > (Account is null ? _limits.MaxAuthFrameBytes : _limits.MaxFrameBytes))
            {
                // Only a save is that large, and the game says why it was not kept rather than sending it again.
                if (Account is not null && length > _limits.MaxFrameBytes)
                    Send(Messages.Error(Requests.TooLargeRefusal(_limits.MaxFrameBytes)));
                return;
            }

            byte[]? payload = null;
            try
            {
                if ((payload = await ReadPayloadAsync(input, length, token)) is null)
                    return;

                // What the server does with the frame is no wait of the client's.
                _isBeingAnswered = true;
                if (Account is not null)
                    _deadline.CancelAfter(_limits.SilenceTimeout);
                // The buffer may be longer than the frame, and hold an earlier frame's bytes beyond it.
                var bytes = payload.AsMemory(0, length);
                using var frame = JsonDocument.Parse(bytes, JsonMembers.Options);
                if (!Utf8.IsValid(bytes.Span) || frame.RootElement.ValueKind != JsonValueKind.Object)
                    return;

                // The lobby answers at once, and keeps nothing of the frame.
                _lobby.Receive(this, frame.RootElement);
            }
            finally
            {
                if (payload is not null)
                    _buffers.Return(payload);
                _isBeingAnswered = false;
                _receiving.Give(_budgeted);
                _budgeted = 0;
            }
        }
    }

    /// <summary>Reads a payload into a buffer of the pool, which holds it in its first <paramref name="length"/>
    /// bytes; null when the server is already receiving too much to take it.</summary>
    private async Task<byte[]?> ReadPayloadAsync(Stream input, int length, CancellationToken token)
    {
        byte[] payload = [];
        var (filled, held) = (0, 0);
        try
        {
            while (true)
            {
                var size = (int)Math.Min(Math.Max(2L * held, FirstPayloadBytes), length);
                var beyondOwn =
                    Math.Max(0, size - _limits.SmallFrameBytes) - Math.Max(0, held - _limits.SmallFrameBytes);
                if (!_receiving.TryTake(beyondOwn))
                {
                    Fail($"a frame of {length} bytes does not fit beside the others being received");
                    _buffers.Return(payload);
                    return null;
                }
                _budgeted += beyondOwn;
                if (payload.Length < size)
                {
                    var larger = _buffers.Rent(size);
                    payload.AsSpan(0, filled).CopyTo(larger);
                    _buffers.Return(payload);
                    payload = larger;
                }
                held = size;

                filled += await FillAsync(input, payload.AsMemory(filled, size - filled), token);
                if (filled == length)
                    return payload;
            }
        }
        catch
        {
            _buffers.Return(payload);
            throw;
        }
    }

    /// <summary>Reads until the buffer is full. Once a frame has begun, each of its bytes must follow the last in time.</summary>
    private async Task<int> FillAsync(Stream input, Memory<byte> buffer, CancellationToken token)
    {
        for (var filled = 0; filled < buffer.Length; )
        {
            var read = await input.ReadAsync(buffer[filled..], token);
            if (read == 0)
                throw new EndOfStreamException();

            filled += read;
            Interlocked.Exchange(ref _lastHeardAt, _clock.GetTimestamp());
            if (Account is not null)
                _deadline.CancelAfter(_limits.StallTimeout);
        }
        return buffer.Length;
    }

    private async Task WriteFramesAsync(PipeWriter output)
    {
        try
        {
            await foreach (var payload in _outgoing.Reader.ReadAllAsync())
            {
                try
                {
                    await WriteFrameAsync(output, payload);
                }
                finally
                {
                    // The pipe has copied what was written, and nothing else refers to the buffer.
                    _buffers.Return(payload.Buffer);
                }

                if (IsLarge(payload))
                {
                    _sending.Give(Interlocked.Exchange(ref _sendingLarge, 0));
                    Interlocked.Decrement(ref _queuedLargeFrames);
                }
                else
                    Interlocked.Add(ref _queuedBytes, -(HeaderBytes + payload.Length));
            }
        }
        catch (Exception failure)
        {
            // Whatever stops the writer, the client would otherwise wait for an answer that never comes.
            Fail(failure is OperationCanceledException ? "the client does not read" : failure.Message);
        }
    }

    private async Task WriteFrameAsync(PipeWriter output, Frame payload)
    {
        BinaryPrimitives.WriteInt32LittleEndian(output.GetSpan(HeaderBytes), payload.Length);
        output.Advance(HeaderBytes);
        for (var offset = 0; offset < payload.Length; offset += WriteChunkBytes)
        {
            output.Write(payload.Buffer.AsSpan(offset, Math.Min(WriteChunkBytes, payload.Length - offset)));
            using var stalled = new CancellationTokenSource(_limits.StallTimeout, _clock);
            if (await output.FlushAsync(stalled.Token) is { IsCompleted: true } or { IsCanceled: true })
                throw new IOException("the client has gone");
        }
    }

    private bool IsLarge(Frame payload) => HeaderBytes + payload.Length > _limits.MaxQueuedBytes;

    /// <summary>An encoded payload, in the first <see cref="Length"/> bytes of a buffer of the pool.</summary>
    private readonly record struct Frame(byte[] Buffer, int Length);

    public void Fail(string reason)
    {
        if (IsClosed)
            return;

        _log($"A connection{(Account is { } account ? $" of player {account.Id}" : "")} is closed: {reason}.");
        Abort();
    }
}
