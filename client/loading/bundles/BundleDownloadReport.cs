/*
 * Sends the analytics events of one download run. Every event passes through Track, which adds the
 * transaction id, byte counts, elapsed time and cdn, so the events of a run can be matched.
 * ProgressIfDue is meant to be called often and sends nothing until its interval has passed.
 */
namespace Veltrane.Client.Loading;

/// <summary>Tells the analytics how one run of downloads is going.</summary>
internal sealed class BundleDownloadReport(string cdn, long bytesTotal)
{
    private static readonly TimeSpan ProgressInterval = TimeSpan.FromSeconds(10);

    private readonly string _transaction = Guid.NewGuid().ToString();
    private readonly TimeSpan _startedAt = Time.Real;
    private TimeSpan _progressDueAt = Time.Real + ProgressInterval;
    private long _bytesDownloaded;

    public void Started() => Track("bundles_start_download", []);

    public void Ended() => Track("bundles_end_download", []);

    public void Failed(BundleDownloadHelper slot) =>
        Track("bundles_failed_download", new() { ["error"] = slot.Error?.ErrorString, ["bundle"] = slot.BundleName });

    /// <summary>
    /// Call this before Finish or Start on the slot, since they clear the caching time, and Start
    /// also the retries and length.
    /// </summary>
    public void Downloaded(BundleDownloadHelper slot)
    {
        Track(
            "bundle_downloaded",
            new()
            {
                ["bundle"] = slot.BundleName,
                ["bundle_retries"] = slot.RetriesCount,
                ["cached_after_request_isdone"] = slot.CachingStartTimeSeconds is not null,
            }
        );
        // Added after the event, which thus counts only earlier bundles: for sizes 100 and 50, the
        // two events report 0 and 100.
        _bytesDownloaded += slot.ContentLength;
    }

    public void ProgressIfDue(List<BundleDownloadHelper> slots)
    {
        if (Time.Real < _progressDueAt)
            return;

        // Counted from now and not from the missed time, so a call at second 17 makes the next one
        // due at 27.
        _progressDueAt = Time.Real + ProgressInterval;
        Track(
            "bundles_download_progress",
            new()
            {
                ["downloading"] = string.Concat(
                    slots.Select(slot =>
                        $"[{slot.BundleName},{slot.Progress},{slot.ContentLength},{slot.DownloadedBytes}] "
                    )
                ),
            }
        );
    }

    /// <summary>
    /// The fields are copied first, and a common field replaces one of the same name.
    /// </summary>
    private void Track(string eventName, Dictionary<string, object?> fields) =>
        Platform.Track(
            eventName,
            new(fields)
            {
                ["transaction"] = _transaction,
                ["bytes_downloaded"] = _bytesDownloaded,
                ["bytes_total"] = bytesTotal,
                ["duration_sec"] = (Time.Real - _startedAt).TotalSeconds,
                ["cdn"] = cdn,
            }
        );
}
