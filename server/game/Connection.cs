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

    /// <summary>What a parsed frame keeps for each of its tokens.</summary>
    private const int ParsedRowBytes = 12;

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

    /// <summary>The payloads of the frames to write, already encoded, so that what they cost is known. The writer is
    /// their only reader, and gives back the buffers of those it does not write when it ends.</summary>
    /// <remarks>A waiting writer goes on in the call that queues a frame, which hands it to the socket's buffer and
    /// returns once that is full, so that an answer leaves in the turn that made it rather than after another wait in
    /// the pool's queue. The writer takes no lock, and ends the connection only through <see cref="Fail"/>.</remarks>
    private readonly Channel<Frame> _outgoing = Channel.CreateUnbounded<Frame>(
        new() { SingleReader = true, AllowSynchronousContinuations = true }
    );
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
    private volatile bool _isReceiving;
    private volatile bool _hasFaulted;
    private volatile bool _isServed;

    /// <summary>When the frame being received must have arrived whole, as a timestamp of the clock; 0 between frames.
    /// Only the reader uses it.</summary>
    private long _frameDue;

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

    /// <summary>Whether a frame is arriving or waits for its answer, as a save does between its first byte and its
    /// "Accept".</summary>
    public bool IsBusy => _isReceiving || _isBeingAnswered;

    /// <summary>Whether the client broke a rule of the port: it kept the server waiting, sent what is no frame of
    /// JSON, or asked for more than it reads.</summary>
    public bool HasFaulted => _hasFaulted;

    /// <summary>Whether a request of the player's, beyond signing in and keeping the connection alive, has been
    /// accepted on this connection.</summary>
    public bool IsServed
    {
        get => _isServed;
        set => _isServed = value;
    }

    /// <summary>How the account's earlier connections went when this one signed in: above 0 when more were served than
    /// not.</summary>
    public int Standing { get; set; }

    /// <summary>The standing, and then whether a request has been served on this connection: one served counts for
    /// less than a point of standing, so that a stranger whose first request is served stands below a player who has
    /// been served before.</summary>
    public int Rank => RankOf(Standing) + (IsServed ? 1 : 0);

    /// <summary>The rank of a connection of that standing on which nothing has been served yet.</summary>
    public static int RankOf(int standing) => 2 * standing;

    /// <summary>Whether the player may take from the budgets' reserves.</summary>
    private bool IsInGoodStanding => Account is not null && Rank > 0;

    public int FramesSent { get; private set; }

    /// <summary>Whether a larger answer is still to be written. The game asks one thing at a time, so a client that
    /// asks again meanwhile does not read, and answering it would only copy its record once more.</summary>
    public bool IsBehind => Volatile.Read(ref _queuedLargeFrames) > 0;

    /// <summary>When a byte last arrived, as a timestamp of the connection's clock.</summary>
    public long LastHeardAt => Interlocked.Read(ref _lastHeardAt);

    /// <summary>How long ago a byte last arrived.</summary>
    public TimeSpan QuietFor => _clock.GetElapsedTime(LastHeardAt);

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
            Fail("the client asks for more than it reads", isFault: true);
            return false;
        }
        if (IsLarge(payload))
        {
            // What the frame costs is the buffer that holds it, which may be longer than the frame.
            if (!_sending.TryTake(payload.Buffer.Length, IsInGoodStanding))
            {
                Fail(
                    $"a \"{message["CommandName"]}\" of {payload.Length} bytes does not fit beside the others being sent"
                );
                return false;
            }
            Interlocked.Exchange(ref _sendingLarge, payload.Buffer.Length);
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
    }

    public async Task RunAsync()
    {
        var stopping = _socket.Features.Get<IConnectionLifetimeNotificationFeature>()?.ConnectionClosedRequested;
        using var closeOnStop = stopping?.Register(Close);
        var writing = WriteFramesAsync(_socket.Transport.Output);
        try
        {
            try
            {
                using var reading = CancellationTokenSource.CreateLinkedTokenSource(_closing.Token, _deadline.Token);
                await ReadFramesAsync(_socket.Transport.Input.AsStream(), reading.Token);
            }
            catch (Exception failure) when (failure is IOException or OperationCanceledException or JsonException)
            {
                // The client left, was dismissed, kept the server waiting or sent no JSON: each costs it the connection.
                if (failure is JsonException || (_deadline.IsCancellationRequested && !IsClosed))
                    _hasFaulted = true;
            }
            catch (Exception failure)
            {
                // Whatever else went wrong with a frame, the connection is closed, and gives back what it holds like
                // any other.
                Fail($"a frame could not be handled: {failure.Message}");
            }
            finally
            {
                Close();
                _lobby.Leave(this);
            }

            if (await Task.WhenAny(writing, Task.Delay(Linger)) != writing)
                Abort();
            await writing;
        }
        finally
        {
            _deadline.Dispose();
            // No message is queued any more: the lobby has let the connection go.
            _sending.Give(Interlocked.Exchange(ref _sendingLarge, 0));
        }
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
                else
                    _hasFaulted = true;
                return;
            }

            // A frame that could not fit even alone is not begun: while the player does not stand well, that is one
            // far smaller than the game reads.
            if (FramePool.LengthOf(length) - _limits.SmallFrameBytes > _receiving.Limit(IsInGoodStanding))
            {
                Fail($"a frame of {length} bytes is more than the server takes from this player now");
                return;
            }

            byte[]? payload = null;
            try
            {
                // A frame arrives whole in its own time, however its bytes are spaced: one that trickles in keeps
                // the client's slot for no longer than that.
                if (Account is not null)
                    _frameDue += (long)(
                        (double)length / _limits.SlowestFrameBytesPerSecond * _clock.TimestampFrequency
                    );
                if ((payload = await ReadPayloadAsync(input, length, token)) is null)
                    return;

                // What the server does with the frame is no wait of the client's.
                _isBeingAnswered = true;
                if (Account is not null)
                    _deadline.CancelAfter(_limits.SilenceTimeout);
                // The buffer may be longer than the frame, and hold an earlier frame's bytes beyond it.
                var bytes = payload.AsMemory(0, length);
                if (!TryTakeParsing(bytes.Span, payload.Length))
                    return;
                using var frame = JsonDocument.Parse(bytes, JsonMembers.Options);
                if (!Utf8.IsValid(bytes.Span) || frame.RootElement.ValueKind != JsonValueKind.Object)
                {
                    _hasFaulted = true;
                    return;
                }

                // The lobby answers in its turn, and keeps nothing of the frame.
                await _lobby.ReceiveAsync(this, frame.RootElement);
            }
            finally
            {
                if (payload is not null)
                    _buffers.Return(payload);
                _isBeingAnswered = _isReceiving = false;
                _frameDue = 0;
                _receiving.Give(_budgeted);
                _budgeted = 0;
            }
        }
    }

    /// <summary>Takes from the budget what parsing the frame costs beyond its own buffer; false when it does not fit,
    /// and the connection is closed.</summary>
    /// <remarks>
    /// A parsed frame keeps a row for each of its tokens, in a buffer as long as the frame at first. A frame that packs
    /// its tokens closer than they come in any record, such as a long array of zeros, would make it many times as
    /// large as the frame, so its tokens are counted first, which costs nothing but the time. Its rows may take as much
    /// as the frame may hold of its own, so that an ordinary save still fits however busy the server is, even one of
    /// many small numbers.
    /// </remarks>
    private bool TryTakeParsing(ReadOnlySpan<byte> bytes, int bufferBytes)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = JsonMembers.Options.MaxDepth });
        long tokens = 0;
        while (reader.Read())
            tokens++;

        var rows = (int)Math.Min(tokens * ParsedRowBytes, Array.MaxLength);
        var beyondOwn = Math.Max(0, FramePool.LengthOf(rows) - Math.Max(bufferBytes, _limits.SmallFrameBytes));
        if (beyondOwn == 0)
            return true;
        if (!_receiving.TryTake(beyondOwn, IsInGoodStanding))
        {
            var reason =
                $"a frame of {bytes.Length} bytes and {tokens} tokens does not fit beside the others being received";
            // Only a save is that large, and one that would not fit even alone is refused, like one longer than the
            // game reads, so that the game says why it is not kept rather than sending it again.
            if (Account is not null && _budgeted + beyondOwn > _receiving.Limit(mayUseReserve: true))
            {
                _log($"A save of player {Account.Id} is refused: {reason}.");
                Send(Messages.Error(Requests.TooLargeRefusal(_limits.MaxFrameBytes)));
            }
            else
                Fail(reason);
            return false;
        }
        _budgeted += beyondOwn;
        return true;
    }

    /// <summary>Reads a payload into a buffer of the pool, which holds it in its first <paramref name="length"/>
    /// bytes; null when the server is already receiving too much to take it.</summary>
    private async Task<byte[]?> ReadPayloadAsync(Stream input, int length, CancellationToken token)
    {
        byte[] payload = [];
        var (filled, size) = (0, 0);
        try
        {
            while (true)
            {
                size = (int)Math.Min(Math.Max(2L * size, FirstPayloadBytes), length);
                if (payload.Length < size)
                {
                    // What the frame costs is the buffer that holds it, which may be longer than the frame.
                    var beyondOwn =
                        Math.Max(0, FramePool.LengthOf(size) - _limits.SmallFrameBytes)
                        - Math.Max(0, payload.Length - _limits.SmallFrameBytes);
                    if (!_receiving.TryTake(beyondOwn, IsInGoodStanding))
                    {
                        Fail($"a frame of {length} bytes does not fit beside the others being received");
                        _buffers.Return(payload);
                        return null;
                    }
                    _budgeted += beyondOwn;
                    var larger = _buffers.Rent(size);
                    payload.AsSpan(0, filled).CopyTo(larger);
                    _buffers.Return(payload);
                    payload = larger;
                }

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
            var now = _clock.GetTimestamp();
            Interlocked.Exchange(ref _lastHeardAt, now);
            if (Account is null)
                continue;

            // The first byte of a frame starts its time: the stall time-out for its header, and more for its payload
            // once its length is known. Each byte must also follow the last within the stall time-out.
            _isReceiving = true;
            if (_frameDue == 0)
                _frameDue = now + (long)(_limits.StallTimeout.TotalSeconds * _clock.TimestampFrequency);
            var left = _clock.GetElapsedTime(now, _frameDue);
            _deadline.CancelAfter(
                left < _limits.StallTimeout ? TimeSpan.FromTicks(Math.Max(left.Ticks, 1)) : _limits.StallTimeout
            );
        }
        return buffer.Length;
    }

    private async Task WriteFramesAsync(PipeWriter output)
    {
        try
        {
            await WriteQueueAsync(output);
        }
        finally
        {
            // The queue is complete: the connection has closed, and what is left in it will never be written.
            while (_outgoing.Reader.TryRead(out var unsent))
                _buffers.Return(unsent.Buffer);
        }
    }

    private async Task WriteQueueAsync(PipeWriter output)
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
            if (failure is OperationCanceledException)
                Fail("the client does not read", isFault: true);
            else
                Fail(failure.Message);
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

    /// <summary>Logs why the connection is closed, and closes it.</summary>
    /// <param name="isFault">Whether the client broke a rule of the port, rather than asked what the server cannot
    /// give now: a player whose large save does not fit is not held to be one that does not read.</param>
    public void Fail(string reason, bool isFault = false)
    {
        if (IsClosed)
            return;

        _hasFaulted |= isFault;
        try
        {
            _log($"A connection{(Account is { } account ? $" of player {account.Id}" : "")} is closed: {reason}.");
        }
        finally
        {
            // Whatever becomes of the log, the client is not left waiting for an answer that never comes.
            Abort();
        }
    }
}
