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
    private readonly TimeProvider _clock;
    private readonly Action<string> _log;

    /// <summary>The payloads of the frames to write, already encoded, so that what they cost is known.</summary>
    private readonly Channel<byte[]> _outgoing = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private readonly CancellationTokenSource _closing = new();

    /// <summary>Fires when the client has kept the server waiting too long; it is set again at every step.</summary>
    private readonly CancellationTokenSource _deadline;

    /// <summary>The bytes of the frames up to <see cref="ConnectionLimits.MaxQueuedBytes"/> that are still to be written.</summary>
    private long _queuedBytes;

    /// <summary>How many larger frames are still to be written: one at most, since the game asks one thing at a time.</summary>
    private int _queuedLargeFrames;
    private long _lastHeardAt;

    /// <summary>Whether the frame being read has a deadline of its own, which its bytes do not put off.</summary>
    private bool _isFrameTimed;

    public Connection(ConnectionContext socket, Lobby lobby, ConnectionLimits limits, TimeProvider clock)
    {
        (_socket, _lobby, _limits, _clock, _log) = (socket, lobby, limits, clock, lobby.Log);
        _deadline = new CancellationTokenSource(limits.SignInTimeout, clock);
        _lastHeardAt = clock.GetTimestamp();
    }

    /// <summary>Whose connection this is; null before a successful "Auth".</summary>
    public Account? Account { get; set; }

    public bool IsClosed => _closing.IsCancellationRequested;

    public int FramesSent { get; private set; }

    /// <summary>When a byte last arrived, as a timestamp of the connection's clock.</summary>
    public long LastHeardAt => Interlocked.Read(ref _lastHeardAt);

    /// <summary>Whether any byte has arrived: the game sends its "Auth" as soon as it has connected.</summary>
    public bool HasBeenHeard { get; private set; }

    /// <summary>Queues a message. Messages leave in the order of these calls.</summary>
    /// <remarks>
    /// A message that cannot be written, or that the game could not read, and a client that lets its messages pile up
    /// all cost the connection: the game reconnects and asks again, where silence would leave it waiting.
    /// </remarks>
    public void Send(JsonObject message)
    {
        if (IsClosed)
            return;

        byte[] payload;
        try
        {
            payload = Messages.Encode(message);
        }
        catch (Exception failure)
        {
            Fail($"a \"{message["CommandName"]}\" could not be written: {failure.Message}");
            return;
        }

        if (payload.Length > _limits.MaxFrameBytes)
        {
            Fail($"a \"{message["CommandName"]}\" of {payload.Length} bytes is more than the game reads");
            return;
        }

        var isUnread = IsLarge(payload)
            ? Interlocked.Increment(ref _queuedLargeFrames) > 1
            : Interlocked.Add(ref _queuedBytes, HeaderBytes + payload.Length) > _limits.MaxQueuedBytes;
        if (isUnread)
        {
            Fail("the client asks for more than it reads");
            return;
        }

        if (_outgoing.Writer.TryWrite(payload))
            FramesSent++;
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
        while (_outgoing.Reader.TryRead(out _)) { }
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
                return;

            using var turn = length > _limits.MaxQueuedBytes ? await TakeLargeFrameTurnAsync(token) : null;
            var payload = await ReadPayloadAsync(input, length, token);

            // What the server does with the frame is no wait of the client's.
            _isFrameTimed = false;
            if (Account is not null)
                _deadline.CancelAfter(_limits.SilenceTimeout);
            using var frame = JsonDocument.Parse(payload, JsonMembers.Options);
            if (!Utf8.IsValid(payload) || frame.RootElement.ValueKind != JsonValueKind.Object)
                return;

            _lobby.Receive(this, frame.RootElement);
        }
    }

    /// <summary>Waits until no other connection is reading or answering a large frame, and then gives this one a
    /// stall's time to arrive whole.</summary>
    /// <remarks>
    /// The game's frames are small but for a rare large save, and a crowd of large frames would hold a buffer for each
    /// connection. One at a time, they cost the server one. The wait is the server's, so the client is given a silence's
    /// time for it.
    /// </remarks>
    private async Task<IDisposable> TakeLargeFrameTurnAsync(CancellationToken token)
    {
        _deadline.CancelAfter(_limits.SilenceTimeout);
        await _lobby.LargeFrames.WaitAsync(token);
        _isFrameTimed = true;
        _deadline.CancelAfter(_limits.StallTimeout);
        return new Turn(_lobby.LargeFrames);
    }

    private async Task<byte[]> ReadPayloadAsync(Stream input, int length, CancellationToken token)
    {
        var payload = new byte[Math.Min(length, FirstPayloadBytes)];
        var filled = 0;
        while (true)
        {
            filled += await FillAsync(input, payload.AsMemory(filled), token);
            if (filled == length)
                return payload;
            Array.Resize(ref payload, (int)Math.Min(2L * payload.Length, length));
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
            HasBeenHeard = true;
            if (Account is not null && !_isFrameTimed)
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
                BinaryPrimitives.WriteInt32LittleEndian(output.GetSpan(HeaderBytes), payload.Length);
                output.Advance(HeaderBytes);
                for (var offset = 0; offset < payload.Length; offset += WriteChunkBytes)
                {
                    output.Write(payload.AsSpan(offset, Math.Min(WriteChunkBytes, payload.Length - offset)));
                    using var stalled = new CancellationTokenSource(_limits.StallTimeout, _clock);
                    if (await output.FlushAsync(stalled.Token) is { IsCompleted: true } or { IsCanceled: true })
                        throw new IOException("the client has gone");
                }

                if (IsLarge(payload))
                    Interlocked.Decrement(ref _queuedLargeFrames);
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

    private bool IsLarge(byte[] payload) => HeaderBytes + payload.Length > _limits.MaxQueuedBytes;

    private void Fail(string reason)
    {
        if (IsClosed)
            return;

        _log($"A connection{(Account is { } account ? $" of player {account.Id}" : "")} is closed: {reason}.");
        Abort();
    }

    /// <summary>A connection's turn to read and answer a large frame; it passes on when disposed.</summary>
    private sealed class Turn(SemaphoreSlim turns) : IDisposable
    {
        public void Dispose() => turns.Release();
    }
}
