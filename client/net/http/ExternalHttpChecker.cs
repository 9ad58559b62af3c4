namespace Veltrane.Client.Net;

/// <summary>Probes one address, once, to learn whether any HTTP answer comes back.</summary>
public sealed class ExternalHttpChecker(string url)
{
    private const int TimeoutSeconds = 3;

    private TaskCompletionSource<Status>? _taskCompletionSource;

    public enum Status
    {
        ONLINE,
        OFFLINE,
    }

    public string Url => url;

    public string? RequestError { get; private set; }

    /// <summary>The first call sends the probe; later ones share its result. An error status is an answer too.</summary>
    public Task<Status> Check()
    {
        if (_taskCompletionSource is not null)
            return _taskCompletionSource.Task;

        var result = _taskCompletionSource = new();
        var request = WebRequest.Head(url).EnrichHeaders();
        request.TimeoutSeconds = TimeoutSeconds;
        request.Send(done =>
        {
            RequestError = done.Error;
            result.SetResult(done.Status < 1 ? Status.OFFLINE : Status.ONLINE);
        });
        return result.Task;
    }
}
