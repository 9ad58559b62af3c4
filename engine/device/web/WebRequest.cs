using System.Diagnostics;
using System.Text;

namespace Veltrane.Engine.Device;

/// <summary>One HTTP or "file://" request. It runs in the background, and ends at the start of a frame or when aborted.</summary>
public class WebRequest : IDisposable
{
    private static readonly List<WebRequest> InFlight = [];

    private readonly CancellationTokenSource _abort = new();
    private Transfer? _transfer;
    private Task _work = Task.CompletedTask;
    private Action<WebRequest>? _done;
    private long _sentAt;

    static WebRequest() =>
        FrameLoop.OnReset(() =>
        {
            foreach (var request in Unfinished())
            {
                request._done = null;
                request.Abort();
            }
        });

    internal WebRequest(HttpMethod method, string url) => (Method, Url) = (method, url);

    public HttpMethod Method { get; }

    public string Url { get; }

    public Dictionary<string, string> RequestHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The limit for the whole request on <see cref="Time.Clock"/>; 0 for none.</summary>
    public int TimeoutSeconds { get; set; }

    public bool IsDone { get; private set; }

    /// <summary>Why the request failed; null while it runs and when it has succeeded.</summary>
    public string? Error { get; private set; }

    /// <summary>No whole, usable answer came: a refusal, a time-out, an abort, a broken transfer or a damaged file.</summary>
    public bool IsNetworkError { get; private set; }

    /// <summary>The server answered with a status of 400 or more; its body is kept.</summary>
    public bool IsHttpError => Error is not null && !IsNetworkError;

    public bool IsSuccess => IsDone && Error is null;

    /// <summary>0 without an answer.</summary>
    public int Status => IsNetworkError ? 0 : _transfer?.Status ?? 0;

    /// <summary>Found whatever the case of the name. Null until the answer begins, and after a network error.</summary>
    public IReadOnlyDictionary<string, string>? ResponseHeaders => IsNetworkError ? null : _transfer?.Headers;

    public long BytesReceived => _transfer?.BytesReceived ?? 0;

    /// <summary>From 0 to 1; it stays 0 until the end when the server does not give the length.</summary>
    public float Progress => IsDone && !IsNetworkError ? 1 : _transfer?.Progress ?? 0;

    /// <summary>The body, once done; empty when it went to a file or into the cache.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>Takes the body of a successful answer, off the main thread. What it throws fails the request.</summary>
    internal Action<byte[]>? Sink { get; init; }

    internal Func<string>? LocalFile { get; init; }

    internal KeyValuePair<string, string>[]? Form { get; private init; }

    public static WebRequest Get(string url) => new(HttpMethod.Get, url);

    public static WebRequest Head(string url) => new(HttpMethod.Head, url);

    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields) =>
        new(HttpMethod.Post, url) { Form = [.. fields] };

    /// <summary>A GET into a file, which appears with its folder only when it is whole.</summary>
    public static WebRequest Download(string url, string path) =>
        new(HttpMethod.Get, url) { Sink = body => SafeFile.Write(path, body) };

    /// <summary>Blocks until the transfers have ended, giving each at most that much real time since it was sent.</summary>
    /// <remarks>A host on a hand-driven clock calls this before a frame, or time-outs would outrun the network.</remarks>
    public static void WaitForTransfers(TimeSpan patience)
    {
        foreach (var request in Unfinished())
            if (patience - Stopwatch.GetElapsedTime(request._sentAt) is { Ticks: > 0 } left)
                request._work.Wait(left);
    }

    public string? ResponseHeader(string name) => ResponseHeaders?.GetValueOrDefault(name);

    /// <param name="done">Called on the main thread when the request has ended, however it did.</param>
    public WebRequest Send(Action<WebRequest>? done = null)
    {
        if (_transfer is not null || IsDone)
            throw new InvalidOperationException("A request is sent only once.");
        var transfer = new Transfer(this);
        var limit = new CancellationTokenSource(
            TimeoutSeconds > 0 ? TimeSpan.FromSeconds(TimeoutSeconds) : Timeout.InfiniteTimeSpan,
            Time.Clock
        );
        (_transfer, _done, _sentAt) = (transfer, done, Stopwatch.GetTimestamp());
        lock (InFlight)
            InFlight.Add(this);
        _work = Task.Run(() => RunAsync(transfer, limit));
        return this;
    }

    /// <summary>Ends a request that is still running with a network error.</summary>
    public void Abort()
    {
        Finish([], "Request aborted", isNetworkError: true);
        _abort.Cancel();
    }

    public void Dispose() => Abort();

    private static WebRequest[] Unfinished()
    {
        lock (InFlight)
            return InFlight.ToArray();
    }

    private async Task RunAsync(Transfer transfer, CancellationTokenSource limit)
    {
        using var timeout = limit;
        using var either = CancellationTokenSource.CreateLinkedTokenSource(limit.Token, _abort.Token);
        try
        {
            var body = await transfer.RunAsync(either.Token);
            either.Token.ThrowIfCancellationRequested();
            if (transfer.HttpError is null && Sink is not null)
            {
                Sink(body);
                body = [];
            }
            MainThread.Post(() => Finish(body, transfer.HttpError, isNetworkError: false));
        }
        catch (Exception exception)
        {
            var error = limit.IsCancellationRequested ? "Request timeout" : exception.Message;
            MainThread.Post(() => Finish([], error, isNetworkError: true));
        }
    }

    private void Finish(byte[] body, string? error, bool isNetworkError)
    {
        if (IsDone)
            return;
        (Bytes, Error, IsNetworkError, IsDone) = (body, error, isNetworkError, true);
        lock (InFlight)
            InFlight.Remove(this);
        EngineLog.Raise(_done, this);
    }
}
