/*
 * Sends a web request and watches it from Process until it succeeds, fails for good or is aborted.
 * Each failed attempt that may be repeated goes back through Start with a new request, and the
 * body ends up in a file or in the box, depending on the constructor.
 */
namespace Veltrane.Client.Loading;

/// <summary>Downloads one file, to disk or into a box, in up to four attempts.</summary>
public sealed class FileDownloader : LoaderBase
{
    private const int Retries = 3;

    /// <summary>An attempt is given up after this long without a byte, or a silent server would hold the loading for good.</summary>
    private const float InactivitySeconds = 30;

    private readonly Func<WebRequest> _createRequest;
    private readonly IBoxWrapper<byte[]>? _content;
    private WebRequest? _request;
    /// <summary>
    /// Not reset by Start, which serves the retries too. Failures that find 3, 2 or 1 here try
    /// again; the fourth finds 0 and sets Error.
    /// </summary>
    private int _retriesLeft = Retries;
    private (long Bytes, float At) _lastActivity;

    public FileDownloader(string source, string destination) =>
        _createRequest = () => WebRequest.Download(source, destination);

    public FileDownloader(string source, IBoxWrapper<byte[]> content) =>
        (_createRequest, _content) = (() => WebRequest.Get(source), content);

    public override float GetProgress => _request?.Progress ?? (IsComplete ? 1 : 0);

    public override void Start() =>
        (_request, _lastActivity) = (_createRequest().EnrichHeaders().Send(), (0, Time.Seconds));

    public override void Process()
    {
        if (_request is not { } request)
            return;

        if (!request.IsDone)
        {
            WatchForStall(request);
            return;
        }

        _request = null;
        if (request.IsSuccess)
        {
            if (request.Bytes is not [])
                _content?.Set(request.Bytes);

            IsComplete = true;
        }
        else if (_retriesLeft-- > 0)
        {
            Start();
        }
        else
        {
            Error = string.IsNullOrEmpty(request.Error)
                ? new LoaderError($"Downloading error! {request.Url}")
                : new LoaderHttpNetworkError(request);
            BugReportUtils.ReportDownloadFileError(request);
        }
    }

    /// <summary>
    /// Dropping the request stops the polling: no retry follows, and neither IsComplete nor Error
    /// is set.
    /// </summary>
    public void Abort()
    {
        _request?.Abort();
        _request = null;
    }

    private void WatchForStall(WebRequest request)
    {
        // A change in the byte count restarts the clock. With the last one at second 100, the
        // attempt is aborted at the first call after second 130.
        if (request.BytesReceived != _lastActivity.Bytes)
            _lastActivity = (request.BytesReceived, Time.Seconds);
        else if (Time.Seconds > _lastActivity.At + InactivitySeconds)
            request.Abort();
    }
}
