namespace Veltrane.Client.Loading;

/// <summary>Empties the bundle cache, once, when a developer has asked for that.</summary>
public sealed class BundleDebugCleaner : InstantLoader
{
    protected override void Run()
    {
        if (!DebugPlayerPrefsWrapper.ClearBundlesOnLoad)
            return;

        DebugPlayerPrefsWrapper.ClearBundlesOnLoad = false;
        BundleCache.Clear();
    }
}

/// <summary>Starts the background loader, or starts it again, and waits until it has read the manifest.</summary>
public sealed class BundleManifestDownloader : LoaderBase
{
    public override void Start() => BundlesBackgroundLoader.Instance.Start();

    public override void Process()
    {
        IsComplete = BundlesBackgroundLoader.Instance.IsRemoteManifestLoaded;
        Error = IsComplete ? null : BundlesBackgroundLoader.Instance.Error;
    }
}

/// <summary>Waits until the background loader has brought a bundle into the cache, or has failed.</summary>
public sealed class WaitForBundleLoaded(string bundleName) : LoaderBase
{
    private static readonly ILog Log = LogManager.GetLogger<WaitForBundleLoaded>();

    public override void Start() => Log.Debug($"Waiting for caching bundle {bundleName}");

    public override void Process()
    {
        var bundles = BundlesBackgroundLoader.Instance;
        (Error, IsComplete) = (bundles.Error, bundles.IsBundleLoaded(bundleName));
        GetProgress = IsComplete ? 1 : bundles.GetDownloadProgress(bundleName);
    }
}

/// <summary>A wait for downloads that knows how much it is waiting for.</summary>
public sealed class WaitForDownload(ILoader innerLoader, long totalBytes) : LoaderDecorator(innerLoader)
{
    public override string Name => nameof(WaitForDownload);
    public long TotalBytesToDownload => totalBytes;
}

/// <summary>Makes the handler that the background loader has prepared the current one.</summary>
public sealed class InitResourcesManagerLoader : InstantLoader
{
    protected override void Run() => ResourcesManager.Instance.ReloadHandler();
}
