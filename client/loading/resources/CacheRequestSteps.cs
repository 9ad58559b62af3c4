/*
 * These steps bring one bundle into memory, and BundlesResourceHandler queues them in the order
 * they stand here. The first asks for the bundle to be fetched early, the second holds the queue
 * until the cache contains it, and the third reads it. The queue's closing action then takes the
 * result from the reader's Bundle.
 */
namespace Veltrane.Client.Loading;

/// <summary>Has a bundle fetched before the others, behind the loading screen if it is not in the cache yet.</summary>
public sealed class PrioritizeBundlesLoader(string bundleName) : LoaderBase
{
    private static readonly ILog Log = LogManager.GetLogger<PrioritizeBundlesLoader>();

    public override string Name => $"{nameof(PrioritizeBundlesLoader)}_{bundleName}";

    public override void Start()
    {
        Log.Debug($"Prioritizing bundle '{bundleName}'");
        BundlesBackgroundLoader.Instance.PrioritizeBundles(bundleName);
        LoaderTools.PrepareBundles([bundleName]);
    }

    /// <summary>
    /// Waits for nothing itself and completes on its first turn; the waiting is left to
    /// BundleWaitForCacheLoader.
    /// </summary>
    public override void Process()
    {
        Log.Debug($"Bundle '{bundleName}' is downloaded");
        IsComplete = true;
    }
}

/// <summary>Waits until the cache holds a bundle.</summary>
public sealed class BundleWaitForCacheLoader(string bundleName, ContentHash hash) : LoaderBase
{
    private static readonly ILog Log = LogManager.GetLogger<BundleWaitForCacheLoader>();

    public override string Name => $"{nameof(BundleWaitForCacheLoader)}_{bundleName}";

    public override void Start()
    {
        Log.Debug($"Started waiting cache for bundle '{bundleName}/{hash}'");
        // An immediate check lets a bundle that is already cached complete the step within Start,
        // without a turn of its own.
        Process();
    }

    public override void Process()
    {
        IsComplete = BundleCache.Contains(bundleName, hash);
        if (IsComplete)
            Log.Debug($"Bundle '{bundleName}/{hash}' has been cached");
    }
}

/// <summary>Reads a bundle from the cache into memory.</summary>
public sealed class BundleWebLoader(string bundleName, ContentHash hash) : LoaderBase
{
    private static readonly ILog Log = LogManager.GetLogger<BundleWebLoader>();

    /// <summary>
    /// Created with the loader, while the queue is still being filled, but sent only in Start,
    /// after the wait for the cache has ended.
    /// </summary>
    private readonly BundleRequest _request = BundleCache.Load(bundleName, hash);

    public override string Name => $"{nameof(BundleWebLoader)}_{bundleName}";
    public AssetBundle? Bundle => _request.Bundle;

    public override void Start()
    {
        Log.Trace($"Requesting bundle '{bundleName}/{hash}'");
        _request.EnrichHeaders().Send();
    }

    public override void Process()
    {
        // A request may be both done and failed; LoadingQueue looks at Error first, so the failure
        // wins.
        IsComplete = _request.IsDone;
        if (_request.IsNetworkError)
            Error = new LoaderDownloadBundleError(_request);
    }
}
