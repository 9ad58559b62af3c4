/*
 * Fills the bundle cache from a manifest in one coroutine, Run, of which one at a time is under
 * way. Run waits for the server's address and for the cache, reads the manifest, copies what the
 * cache lacks from the game's own folder, and then downloads the bundles whose copy failed. Both
 * phases use the slots in _requests, and a failed copy passes to the second through
 * _bundlesToDownload. Callers may reorder that queue with PrioritizeBundles while it drains. A
 * failed download ends the run with Error set, and the next Start works out afresh what is
 * missing.
 */
namespace Veltrane.Client.Loading;

/// <summary>Keeps the bundle cache complete: it copies the shipped bundles, and downloads those that cannot be copied.</summary>
public sealed class BundlesBackgroundLoader : DroskSingleton<BundlesBackgroundLoader>
{
    /// <summary>
    /// Limits the downloads from the server alone; the local copies all start in one go, with one
    /// slot for each missing bundle.
    /// </summary>
    public const int MaxBundlesLoading = 5;
    public const string ManifestName = "bundles.json";

    // Neither is read: the manifest ships with the game, and no scene of a home is loaded by its name.
    public const int ManifestDownloadTries = 3;
    public const string HomeLocationScene = "home_0";

    private const string Folder = "Bundles";
    private const float StallSeconds = 30;

    private static readonly ILog Log = LogManager.GetLogger<BundlesBackgroundLoader>();

    /// <summary>
    /// Only grows: names asked for earlier keep their priority in each later sort, in later runs
    /// too.
    /// </summary>
    private readonly HashSet<string> _requiredBundles = [];
    private readonly List<string> _bundlesToDownload = [];
    private readonly List<BundleDownloadHelper> _requests = new(MaxBundlesLoading);
    private string _bundlesRootUrl = "";
    private bool _isRunning;
    private bool _isComplete;

    /// <summary>Of the downloads from the server.</summary>
    public float GetProgress { get; private set; }

    /// <summary>Why the latest run ended early; the next <see cref="Start"/> tries again.</summary>
    public ILoaderError? Error { get; private set; }

    /// <summary>Until the player first sees the world map.</summary>
    public bool AllowLoadFromEmbedded { get; set; } = true;
    public bool EmbeddedBundlesReady { get; private set; }
    /// <summary>
    /// For a new user the copied bundles are enough; others wait for the whole run. Start clears
    /// EmbeddedBundlesReady, so a repeated run counts as incomplete again.
    /// </summary>
    public bool IsComplete => _isComplete || (EmbeddedBundlesReady && Services.Authenticator.CurrentAuthData.IsNewUser);

    /// <summary>What the cache must hold. It is the manifest that ships with the game: the server has none of its own.</summary>
    public CustomBundleManifest? RemoteBundleManifest { get; private set; }

    /// <summary><see cref="RemoteBundleManifest"/>, or an empty one until that has been read.</summary>
    public CustomBundleManifest Manifest => RemoteBundleManifest ?? CustomBundleManifest.Empty();
    public bool IsRemoteManifestLoaded => RemoteBundleManifest is not null;
    public bool IsRemoteHandlerInitialized { get; private set; }

    private static string EmbeddedBundlesPath => new Uri(Path.Combine(DataFolders.Packed, Folder)).AbsoluteUri + "/";

    public static bool ContainsEmbedded(string name) => Instance.Manifest.Contains(name);

    public static bool IsSceneReady(string sceneName) => Instance.IsSceneBundlesReady(sceneName);

    /// <summary>Whether the cache holds the scene's bundles with all that they need.</summary>
    /// <remarks>The shipped manifest is the one that names what the cache must hold, so one test serves both sources.</remarks>
    public bool IsSceneBundlesReady(string sceneName) => HasAllSceneBundles(sceneName, RemoteBundleManifest);

    public static bool HasAllSceneBundles(string scene, CustomBundleManifest? manifest) =>
        manifest is not null
        && HasAllBundles(manifest, BundleNames.OfScene(scene))
        && HasAllBundles(manifest, BundleNames.OfSceneResources(scene));

    /// <summary>
    /// A name that the manifest lacks stays in the closure with the default hash, which no cached
    /// bundle has, so the answer is false and nothing is thrown.
    /// </summary>
    public static bool HasAllBundles(CustomBundleManifest manifest, string name) =>
        manifest
            .WithDependencies(name)
            .All(bundle => BundleCache.Contains(bundle, manifest.GetAssetBundleHash(bundle)));

    /// <summary>Begins a run, unless one is under way or has succeeded.</summary>
    public void Start()
    {
        if (_isRunning || _isComplete)
            return;

        (_isRunning, GetProgress, Error, EmbeddedBundlesReady) = (true, 0, null, false);
        StartCoroutine(Run());
    }

    /// <summary>Puts bundles at the head of the downloads, and returns them with all that they depend on.</summary>
    /// <exception cref="KeyNotFoundException">The manifest lacks one of them.</exception>
    public HashSet<string> PrioritizeBundles(params IEnumerable<string> names)
    {
        var closure = Manifest.WithDependencies(names);
        // Checked before any state changes, so a call that throws leaves the queue as it was.
        // Until Run has read the manifest, Manifest is empty and each name is unknown.
        if (closure.FirstOrDefault(name => !Manifest.Contains(name)) is { } unknown)
            throw new KeyNotFoundException($"The manifest has no bundle '{unknown}'");

        _requiredBundles.UnionWith(closure);
        SortQueue();

        // A bundle has left the cache since the run, as a damaged one does: without another run nobody would fetch it.
        if (_isComplete && !closure.All(IsBundleLoaded))
        {
            _isComplete = false;
            Start();
        }

        return closure;
    }

    /// <summary>Whether the cache holds the bundle.</summary>
    public bool IsBundleLoaded(string name) => BundleCache.Contains(name, Manifest.GetAssetBundleHash(name));

    public float GetDownloadProgress(string name) => SlotOf(name)?.Progress ?? 0;

    public ulong GetDownloadBytes(string name) => SlotOf(name)?.DownloadedBytes ?? 0;

    /// <summary>
    /// True also for a name without a slot, whether it was never asked for, is still queued or has
    /// left its slot; IsBundleLoaded tells what the cache holds.
    /// </summary>
    public bool IsDownloadCompleted(string name) => SlotOf(name)?.Success ?? true;

    /// <summary>
    /// A lazy view of the live queue, without the bundles in flight. Copy it before letting a frame
    /// pass, since a change to the list breaks a running enumeration.
    /// </summary>
    public IEnumerable<string> GetNonSceneBundles() =>
        _bundlesToDownload.Where(name => !BundleNames.IsSceneBundle(name));

    public void InitEmbeddedHandler() => ResourcesManager.Instance.InitHandler(Manifest, EmbeddedBundlesPath);

    /// <summary>
    /// Uses the address that Run chooses, so it has to come after that. The flag stays set, and
    /// SceneBundlesLoader then no longer falls back on the embedded folder.
    /// </summary>
    public void InitResourceHandler()
    {
        ResourcesManager.Instance.InitHandler(Manifest, _bundlesRootUrl);
        IsRemoteHandlerInitialized = true;
    }

    protected override void OnStart() => Start();

    /// <summary>
    /// A missing file and an unreadable one both end in an empty manifest, so a run then has
    /// nothing to copy, and PrioritizeBundles throws for each name it is given.
    /// </summary>
    private static CustomBundleManifest ReadManifest()
    {
        const string path = $"{Folder}/{ManifestName}";
        try
        {
            if (PackedFiles.Exists(path))
                return CustomBundleManifest.CreateFromJson(PackedFiles.ReadText(path));
        }
        catch (Exception failure)
        {
            Log.Error(failure, "Loading embedded bundle manifest exception");
        }

        Log.Error("Embedded bundles manifest missing");
        return CustomBundleManifest.Empty();
    }

    private IEnumerable<Wait> Run()
    {
        Log.Info("Waiting authenticator");
        yield return Wait.Until(() => Services.Authenticator.CurrentAuthData.BundlesCDNUrl is not null);
        _bundlesRootUrl = DebugPlayerPrefsWrapper.OverriddenBundlesRootUrl is { Length: > 0 } overridden
            ? overridden
            : Services.Authenticator.CurrentAuthData.BundlesCDNUrl ?? "";
        Log.Info($"Bundles url: {_bundlesRootUrl}");

        Log.Info("Waiting Caching.ready");
        yield return Wait.Until(() => BundleCache.IsReady);
        RemoteBundleManifest ??= ReadManifest();
        Log.Debug("Remote manifest downloaded successfully");

        // A failed run leaves finished slots and untaken names behind. Both lists are rebuilt from
        // what the cache lacks now.
        _requests.Clear();
        _bundlesToDownload.Clear();
        yield return Wait.For(CopyShippedBundles());
        if (_bundlesToDownload is [])
        {
            Log.Info("All bundles already cached!");
            RemoveOldVersions();
        }
        else
        {
            yield return Wait.For(DownloadQueue());
        }

        (_isRunning, _isComplete) = (false, Error is null);
        // A run that downloads nothing does not touch the progress, which Start set to 0.
        if (_isComplete)
            GetProgress = 1;
    }

    private IEnumerable<Wait> CopyShippedBundles()
    {
        foreach (var entry in Manifest.Entries)
        {
            if (IsBundleLoaded(entry.Name))
                Log.Debug($"Bundle {entry.Name}/{entry.Hash} is cached");
            else
                Log.Info(
                    $"Downloading embedded {Describe(Fetch(NewSlot(), entry.Name, EmbeddedBundlesPath))} (preload)"
                );
        }

        // HasCopyEnded both advances a slot and says whether to drop it. The loop ends with
        // _requests empty, as DownloadQueue needs for its own slots.
        do
        {
            yield return Wait.NextFrame;
            _requests.RemoveAll(HasCopyEnded);
        } while (_requests is not []);

        var missing = Manifest.Entries.FirstOrDefault(entry => !IsBundleLoaded(entry.Name));
        EmbeddedBundlesReady = missing is null;
        if (missing is not null)
            Log.Error($"Embedded bundle {missing.Name}/{missing.Hash} is not cached");
    }

    private bool HasCopyEnded(BundleDownloadHelper slot)
    {
        slot.Update();
        if (slot.Success)
        {
            Log.Info($"Download of embedded {Describe(slot)} completed");
        }
        else if (slot.Finished)
        {
            Log.Warn($"Download of embedded {Describe(slot)} failed. Enqueuing download from remote");
            _bundlesToDownload.Add(slot.BundleName);
        }

        return slot.Finished;
    }

    private IEnumerable<Wait> DownloadQueue()
    {
        SortQueue();
        Log.Debug($"Downloading bundles [{string.Concat(_bundlesToDownload.Select(name => $"{name}, "))}]");
        // Both figures are taken before the loop starts to empty the queue. The count is at least
        // 1, as Run comes here only with names waiting, so the division below is never by zero.
        var initialCount = _bundlesToDownload.Count;
        var report = new BundleDownloadReport(_bundlesRootUrl, Manifest.GetTotalBundlesSize(_bundlesToDownload));
        report.Started();
        while (_bundlesToDownload is not [] || _requests is not [])
        {
            if (!TryAdvanceSlots(report))
                yield break;

            while (_requests.Count < MaxBundlesLoading && _bundlesToDownload is not [])
                DownloadNext(NewSlot());

            // Each waiting bundle counts as 1 and each one in flight as its unfinished part. Of 8
            // bundles with 2 waiting and 5 half done, 2 + 2.5 = 4.5 remain, which gives 1 - 4.5 /
            // 8 = 0.4375.
            GetProgress = 1 - (_bundlesToDownload.Count + _requests.Sum(slot => 1 - slot.Progress)) / initialCount;
            report.ProgressIfDue(_requests);
            yield return Wait.NextFrame;
        }

        report.Ended();
        Log.Info("All bundles donwloaded!");
    }

    private bool TryAdvanceSlots(BundleDownloadReport report)
    {
        // Walks a copy, because a finished slot may be removed from the list inside the loop.
        foreach (var slot in _requests.ToArray())
        {
            slot.Update();
            if (slot.Error is { } error)
            {
                Error = error;
                report.Failed(slot);
                Log.Info($"Download bundle failed {slot.BundleName}:{error}");
                // One failure stops the others too. Their names are not requeued here, as the next
                // run finds them missing from the cache.
                _requests.ForEach(other => other.Finish());
                return false;
            }

            if (!slot.Success)
                continue;

            report.Downloaded(slot);
            Log.Info($"Download finished {slot.BundleName}");
            // A finished slot takes the next name at once; it goes away only when none waits, so
            // that the loop can end.
            if (_bundlesToDownload is [])
                _requests.Remove(slot);
            else
                DownloadNext(slot);
        }

        return true;
    }

    private void DownloadNext(BundleDownloadHelper slot)
    {
        Log.Info($"Starting download to cache {_bundlesToDownload[0]}");
        Fetch(slot, _bundlesToDownload[0], _bundlesRootUrl);
        _bundlesToDownload.RemoveAt(0);
    }

    /// <summary>
    /// Called only when a run has nothing to download, so older versions stay in the cache while
    /// their successors are still missing. Cached names that the manifest lacks are not looked at.
    /// </summary>
    private void RemoveOldVersions()
    {
        foreach (var entry in Manifest.Entries)
        {
            foreach (var version in BundleCache.Versions(entry.Name))
            {
                if (version != entry.Hash128 && !BundleCache.Remove(entry.Name, version))
                    Log.Warn($"Could not clear cached bundle {entry.Name}/{version}");
            }
        }
    }

    private void SortQueue()
    {
        _bundlesToDownload.Sort(new BundlesSortComparer(_requiredBundles));
        Log.Trace($"Download bundles queue:\n {string.Join('\n', _bundlesToDownload)}");
    }

    private BundleDownloadHelper NewSlot()
    {
        _requests.Add(new());
        return _requests[^1];
    }

    private BundleDownloadHelper Fetch(BundleDownloadHelper slot, string name, string root)
    {
        slot.Start(name, root + name, Manifest.GetAssetBundleHash(name), StallSeconds);
        return slot;
    }

    private BundleDownloadHelper? SlotOf(string name) => _requests.Find(slot => slot.BundleName == name);

    private static string Describe(BundleDownloadHelper slot) => $"{slot.BundleName}/{slot.Hash} from uri '{slot.Url}'";
}
