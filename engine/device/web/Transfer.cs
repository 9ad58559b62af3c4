/*
 * Fetches the body of one request from a local file or over HTTP, and publishes status, headers
 * and byte count as they become known. RunAsync picks the source, and both ways end in
 * ReceiveAsync, which collects the body in memory. A status of 400 or more is noted in HttpError
 * and its body still returned, while other failures leave as exceptions for the caller to turn
 * into an error.
 */
namespace Veltrane.Engine.Device;

/// <summary>The moving of one request's bytes, off the main thread, which may watch how far it has come.</summary>
internal sealed class Transfer(WebRequest request)
{
    private const int ChunkSize = 64 * 1024;
    private const int Ok = 200;
    private const int FirstErrorStatus = 400;

    private static readonly HttpClient Remote = CreateClient(useProxy: true);
    private static readonly HttpClient Loopback = CreateClient(useProxy: false);

    /// <summary>
    /// Copied when the transfer is created, before the background work starts, so later changes to
    /// the request's headers do not disturb it.
    /// </summary>
    private readonly KeyValuePair<string, string>[] _requestHeaders = [.. request.RequestHeaders];
    private long _length;

    public int Status { get; private set; }
    public string? HttpError { get; private set; }
    public Dictionary<string, string>? Headers { get; private set; }
    public long BytesReceived { get; private set; }
    /// <summary>
    /// With 65536 of 262144 bytes it is 0.25; an unknown length is held as 0 and gives 0.
    /// </summary>
    public float Progress => _length > 0 ? Maths.Clamp01((float)BytesReceived / _length) : 0;

    public Task<byte[]> RunAsync(CancellationToken cancellation)
    {
        if (request.LocalFile is { } locate)
            return ReadFileAsync(locate(), cancellation);
        if (!request.Url.StartsWith("file://", StringComparison.OrdinalIgnoreCase))
            return ExchangeAsync(new Uri(request.Url), cancellation);

        // Callers make such an address by putting "file://" before a path, which may hold '#' or '%' unescaped.
        var literal = request.Url["file://".Length..];
        return ReadFileAsync(File.Exists(literal) ? literal : new Uri(request.Url).LocalPath, cancellation);
    }

    /// <summary>
    /// The client's own time limit is off because the cancellation token carries the request's.
    /// Without cookies, requests that share a client stay independent.
    /// </summary>
    private static HttpClient CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    private async Task<byte[]> ReadFileAsync(string path, CancellationToken cancellation)
    {
        await using var file = File.OpenRead(path);
        (Status, _length) = (Ok, file.Length);
        Headers = new(StringComparer.OrdinalIgnoreCase) { ["Content-Length"] = $"{file.Length}" };
        return await ReceiveAsync(file, cancellation);
    }

    private async Task<byte[]> ExchangeAsync(Uri address, CancellationToken cancellation)
    {
        using var message = new HttpRequestMessage(request.Method, address)
        {
            Content = request.Form is { } form ? new FormUrlEncodedContent(form) : null,
        };
        // A line break would end the header early, so "a\r\nb" is sent as "a b".
        foreach (var (name, value) in _requestHeaders)
            message.Headers.TryAddWithoutValidation(name, value.ReplaceLineEndings(" "));

        // Returns once the headers are in; waiting for the whole body would keep Progress at 0
        // until the end.
        using var answer = await (address.IsLoopback ? Loopback : Remote).SendAsync(
            message,
            HttpCompletionOption.ResponseHeadersRead,
            cancellation
        );
        (Status, _length) = ((int)answer.StatusCode, answer.Content.Headers.ContentLength ?? 0);
        HttpError = Status >= FirstErrorStatus ? $"HTTP/{answer.Version} {Status} {answer.ReasonPhrase}" : null;
        // The platform keeps general and content headers apart; here they become one lookup, with
        // repeated values joined by commas.
        Headers = answer
            .Headers.Concat(answer.Content.Headers)
            .ToDictionary(
                header => header.Key,
                header => string.Join(", ", header.Value),
                StringComparer.OrdinalIgnoreCase
            );
        return await ReceiveAsync(await answer.Content.ReadAsStreamAsync(cancellation), cancellation);
    }

    private async Task<byte[]> ReceiveAsync(Stream source, CancellationToken cancellation)
    {
        var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        // A read may fill only part of the chunk, so just count bytes are kept; 0 means the end.
        while (await source.ReadAsync(chunk, cancellation) is > 0 and var count)
        {
            body.Write(chunk, 0, count);
            BytesReceived += count;
        }
        return body.ToArray();
    }
}
