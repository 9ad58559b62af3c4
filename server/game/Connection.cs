using System.Buffers.Binary;
using System.IO.Pipelines;
using System.Text.Encodings.Web;
using System.Text.Unicode;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;

namespace Veltrane.Server;

/// <summary>One client's socket, carrying frames: a little-endian int32 length, then one UTF-8 JSON object.</summary>
internal sealed class Connection(ConnectionContext socket, Lobby lobby)
{
    private const int MaxFrameBytes = 64 << 20;

    /// <summary>How long a closed connection waits for a client that does not read its last messages.</summary>
    private static readonly TimeSpan Linger = TimeSpan.FromSeconds(2);

    private static readonly JsonSerializerOptions WireFormat = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Channel<JsonObject> _outgoing = Channel.CreateUnbounded<JsonObject>();
    private readonly CancellationTokenSource _closing = new();

    /// <summary>Whose connection this is; null before a successful "Auth".</summary>
    public Account? Account { get; set; }

    public bool IsClosed => _closing.IsCancellationRequested;

    public int FramesSent { get; private set; }

    /// <summary>Queues a message. Messages leave in the order of these calls.</summary>
    public void Send(JsonObject message) => FramesSent += _outgoing.Writer.TryWrite(message) ? 1 : 0;

    /// <summary>Reads nothing more, and hangs up once what is queued has been sent.</summary>
    public void Close()
    {
        _outgoing.Writer.TryComplete();
        _ = _closing.CancelAsync();
    }

    public async Task RunAsync()
    {
        var stopping = socket.Features.Get<IConnectionLifetimeNotificationFeature>()?.ConnectionClosedRequested;
        using var closeOnStop = stopping?.Register(Close);
        var writing = WriteFramesAsync(socket.Transport.Output);
        try
        {
            await ReadFramesAsync(socket.Transport.Input.AsStream());
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException or JsonException)
        {
            // The client left, was dismissed or sent no JSON: each costs it the connection and nothing else.
        }
        finally
        {
            Close();
            lobby.Leave(this);
        }

        if (await Task.WhenAny(writing, Task.Delay(Linger)) != writing)
            socket.Abort();
        await writing.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    private async Task ReadFramesAsync(Stream input)
    {
        var header = new byte[sizeof(int)];
        while (!IsClosed)
        {
            await input.ReadExactlyAsync(header, _closing.Token);
            var length = BinaryPrimitives.ReadInt32LittleEndian(header);
            if (length is < 1 or > MaxFrameBytes)
                return;

            var payload = new byte[length];
            await input.ReadExactlyAsync(payload, _closing.Token);
            using var frame = JsonDocument.Parse(payload, JsonMembers.Options);
            if (!Utf8.IsValid(payload) || frame.RootElement.ValueKind != JsonValueKind.Object)
                return;

            lobby.Receive(this, frame.RootElement);
        }
    }

    private async Task WriteFramesAsync(PipeWriter output)
    {
        await foreach (var message in _outgoing.Reader.ReadAllAsync())
        {
            var payload = JsonSerializer.SerializeToUtf8Bytes(message, WireFormat);
            BinaryPrimitives.WriteInt32LittleEndian(output.GetSpan(sizeof(int)), payload.Length);
            output.Advance(sizeof(int));
            await output.WriteAsync(payload);
        }
    }
}
