/*
 * Drives one bundle transfer by polling. Start resets the state, and each Update sends a request
 * if none is held, then looks for an error, for completion or for a stall. A failed request is
 * disposed and the next Update sends another, until the attempts run out. A completed request
 * counts as success once the cache holds the bundle. After that, or after a final error, Update
 * does nothing until the next Start.
 */
namespace Veltrane.Client.Loading;

/// <summary>Brings one bundle at a time into the cache, in up to three attempts, and gives up on a transfer that stalls.</summary>
public sealed class BundleDownloadHelper
{
    public const float CachingTimeoutSeconds = 1;

    private const int Attempts = 3;
    /// <summary>
    /// Applies once progress has reached 1. An InactivityTimeout of 0 switches off the whole stall
    /// check, this limit included.
    /// </summary>
    private const float CompletionTimeoutSeconds = 300;

    private static readonly ILog Log = LogManager.GetLogger<BundleDownloadHelper>();

    private WebRequest? _request;
    private float _lastProgress;
    private float _lastActivity;

    public string BundleName { get; private set; } = "";
    public string Url { get; private set; } = "";
    public ContentHash Hash { get; private set; }
    public ILoaderError? Error { get; private set; }

    /// <summary>The attempts that have failed.</summary>
    public int RetriesCount { get; private set; }
    public bool Finished => Success || Error is not null;
    public bool Success { get; private set; }

    /// <summary>In seconds; 0 to wait for ever.</summary>
    public float InactivityTimeout { get; private set; }

    /// <summary>When the request was first seen done with its bundle not yet in the cache.</summary>
    public float? CachingStartTimeSeconds { get; private set; }

    /// <summary>0 while unknown.</summary>
    public long ContentLength { get; private set; }

    /// <summary>
    /// The outcome goes before the request, which may already be disposed: success reads 1 and
    /// failure 0, whatever was transferred.
    /// </summary>
    public float Progress => Finished ? (Success ? 1 : 0) : _request?.Progress ?? 0;
    public ulong DownloadedBytes => (ulong)(Finished ? (Success ? ContentLength : 0) : _request?.BytesReceived ?? 0);

    private string Subject => $"'{BundleName}/{Hash}' from uri '{Url}'";

    /// <summary>The first request leaves with the next <see cref="Update"/>.</summary>
    public void Start(string bundleName, string url, ContentHash hash, float inactivityTimeout)
    {
        Finish();
        (BundleName, Url, Hash, InactivityTimeout) = (bundleName, url, hash, inactivityTimeout);
        (Success, Error, RetriesCount, ContentLength) = (false, null, 0, 0);
    }

    public void Update()
    {
        if (Finished)
            return;

        var request = _request ??= Send();
        // A missing header doesn't parse, so the length stays 0 and is looked for again at the
        // next Update.
        if (ContentLength == 0 && int.TryParse(request.ResponseHeader("content-length"), out var length))
            ContentLength = length;

        // The error is tested before IsDone, so a request that is both done and failed counts as a
        // failed attempt and doesn't wait for the cache.
        if (request.Error is not null)
            CountFailure(request);
        else if (request.IsDone)
            AwaitCaching(request);
        else if (!Maths.Approximately(InactivityTimeout, 0))
            WatchForStall(request);
    }

    /// <summary>Abandons the request, if one is running.</summary>
    public void Finish()
    {
        // Clears the transfer but not the outcome or the retry count, which lets CountFailure call
        // it between attempts.
        _request?.Dispose();
        (_request, CachingStartTimeSeconds, _lastProgress, _lastActivity) = (null, null, 0, 0);
    }

    private WebRequest Send()
    {
        // The retry count gives each attempt its own address, ending in r=0, r=1 and r=2. An
        // address that doesn't begin with http is used unchanged.
        var address = Url.StartsWith("http", StringComparison.OrdinalIgnoreCase)
            ? $"{Url}?h={Hash}&r={RetriesCount}"
            : Url;
        Log.Debug($"Started downloading bundle '{BundleName}/{Hash}' from uri '{address}', retries = {RetriesCount}");
        _lastActivity = Time.Seconds;
        return BundleCache.Download(address, BundleName, Hash).EnrichHeaders().Send();
    }

    private void CountFailure(WebRequest request)
    {
        var message = $"Error downloading bundle {Subject}, retries = {RetriesCount}. Error: [{request.Error}]";
        Log.Error(message);
        // The count goes up first, so the third failure makes it 3 and sets Error. The request is
        // disposed only after the error and the report have been given it.
        if (++RetriesCount >= Attempts)
        {
            Error = new LoaderDownloadBundleError(request, message);
            BugReportUtils.ReportDownloadFileError(request);
        }

        Finish();
    }

    /// <summary>
    /// The clock starts at the first look that misses the cache, so a bundle found at once leaves
    /// CachingStartTimeSeconds null. Running out of time here is final and uses no further attempt.
    /// </summary>
    private void AwaitCaching(WebRequest request)
    {
        if (BundleCache.Contains(BundleName, Hash))
        {
            Log.Debug($"Bundle {Subject} is cached");
            Success = true;
        }
        else if (Time.UnscaledSeconds - (CachingStartTimeSeconds ??= Time.UnscaledSeconds) > CachingTimeoutSeconds)
        {
            Log.Error($"Bundle {Subject} is downloaded, but not cached");
            Error = new LoaderDownloadBundleError(
                request,
                $"Bundle '{BundleName}'/{Hash} is downloaded, but not cached"
            );
        }
    }

    private void WatchForStall(WebRequest request)
    {
        // Below 1, each change in progress restarts the inactivity clock. Once 1 has been
        // recorded, the clock stands still: reached at second 40, it allows waiting until second
        // 340. Aborting counts no failure by itself; that happens when an Update sees an error on
        // the request.
        var isWhole = _lastProgress >= 1;
        if (!isWhole && !Maths.Approximately(request.Progress, _lastProgress))
        {
            (_lastProgress, _lastActivity) = (request.Progress, Time.Seconds);
        }
        else if (Time.Seconds > _lastActivity + (isWhole ? CompletionTimeoutSeconds : InactivityTimeout))
        {
            Log.Error(
                $"Bundle {Subject} downloading progress is {(isWhole ? "complete, but request is not done" : "stuck")}. Aborting"
            );
            request.Abort();
        }
    }
}
