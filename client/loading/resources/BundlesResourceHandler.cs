namespace Veltrane.Client.Loading;

/// <summary>Loads bundles out of the cache as they are asked for, each once, and takes templates out of them.</summary>
public sealed class BundlesResourceHandler(CustomBundleManifest manifest, string uri) : IResourceHandler
{
    private static readonly ILog Log = LogManager.GetLogger<BundlesResourceHandler>();

    private readonly HashSet<string> _keepBundles =
    [
        .. BundleNames.PreloadGroups,
        BundleNames.SharedDependencies,
        .. Globals
            .Configs.BundleTable.Values.Where(bundle => bundle.KeepInMemory)
            .Select(bundle => bundle.Key.Required()),
    ];

    private readonly Dictionary<string, AssetBundle> _loadedBundles = [];
    private readonly Dictionary<string, LoadingQueue> _cacheRequests = [];
    private readonly Dictionary<string, Sprite?> _spritesCache = [];
    private readonly Dictionary<string, HashSet<string>> _closures = [];

    /// <summary>Who waits for which bundle, in the order they asked. They get null when it cannot be had.</summary>
    private readonly List<(string Bundle, AssetBundleLoadedCallback Callback)> _bundleWaitHandlers = [];

    /// <summary>Where its bundles come from, which tells two handlers apart.</summary>
    public string Uri => uri;
    public CustomBundleManifest Manifest => manifest;
    public IReadOnlyDictionary<string, AssetBundle> LoadedBundles => _loadedBundles;
    public bool IsLoadingInProgress => _cacheRequests.Count > 0;

    public void Init()
    {
        foreach (var name in BundleNames.PreloadGroups)
            LoadBundle(name, null);
    }

    public void Update()
    {
        if (IsLoadingInProgress)
            AdvanceRequests();

        if (_bundleWaitHandlers is not [])
            ServeWaiting();
    }

    public void PreloadBundle(string bundleName, Action? callback) =>
        LoadBundle(bundleName, callback is null ? null : new(callback, null, IsScene: false, ""));

    public Sprite? GetSprite(ResourceConfig resourceConfig)
    {
        if (_spritesCache.TryGetValue(resourceConfig.Key.Required(), out var sprite))
            return sprite;

        // A missing template is not remembered: its bundle may yet be loaded.
        if (GetLoadingResourceFromCurrent(resourceConfig) is { } template)
            sprite = _spritesCache[resourceConfig.Key.Required()] = template.Get<SpriteRenderer>()?.Sprite;

        if (sprite is null)
            Log.Warn($"Missing sprite {resourceConfig.Key} !");

        return sprite;
    }

    public void GetLoadingResource(string key, Action<SceneObject?> onGetResource)
    {
        if (Globals.Configs.ResourceTable.Find(key) is not { } resource)
        {
            onGetResource(null);
            return;
        }

        Log.Trace($"Loading resource '{key}' from bundle '{resource.BundleId}'");
        LoadBundle(
            resource.BundleId ?? "",
            new(
                null,
                asset => onGetResource(asset as SceneObject),
                IsScene: false,
                resource.BundleInternalResource ?? ""
            )
        );
    }

    public SceneObject? GetPermanentResource(string key) =>
        Globals.Configs.ResourceTable.Find(key) is { } resource ? GetLoadingResourceFromCurrent(resource) : null;

    public SceneObject? GetLoadingResourceFromCurrent(ResourceConfig resourceConfig) =>
        TemplateOf(resourceConfig, ReadyBundle(resourceConfig.BundleId ?? ""));

    public void LoadSceneAsync(string sceneName, Action<string?> onLoadScene)
    {
        FreeAll(keep: true);
        LoadBundle(
            BundleNames.OfScene(sceneName),
            new(null, scene => onLoadScene(scene as string), IsScene: true, sceneName)
        );
    }

    /// <summary>Unloads the bundles; what has been taken from them stays valid.</summary>
    /// <param name="keep">Spare those that outlast a scene, and go on with the requests.</param>
    public void FreeAll(bool keep)
    {
        foreach (var (name, bundle) in _loadedBundles)
        {
            if (keep && _keepBundles.Contains(name))
                continue;

            Log.Info($"Unloading bundle {name}");
            bundle.Unload();
            Forget(name);
            Log.Info($"Unloaded bundle {name}");
        }

        if (keep)
        {
            // Whoever still waits may have just lost a part of what they wait for.
            foreach (var (name, _) in _bundleWaitHandlers.ToArray())
                LoadBundle(name, null);
            return;
        }

        _cacheRequests.Clear();
        _spritesCache.Clear();
        _bundleWaitHandlers.Clear();
    }

    /// <summary>Unloads one bundle, whatever depends on it.</summary>
    public void UnloadBundle(string name, bool completely)
    {
        if (!_loadedBundles.TryGetValue(name, out var bundle))
            return;

        Forget(name);

        if (completely)
        {
            bundle.UnloadCompletely();
            _spritesCache.Clear();
        }
        else
        {
            bundle.Unload();
        }
    }

    // A bundle in memory has passed the last step of its request, which must not then stand in the way of its next one.
    private void Forget(string name)
    {
        _loadedBundles.Remove(name);
        _cacheRequests.Remove(name);
    }

    private static SceneObject? TemplateOf(ResourceConfig resource, AssetBundle? bundle) =>
        bundle?.Load<SceneObject>(resource.BundleInternalResource ?? "");

    private HashSet<string> ClosureOf(string name) =>
        _closures.TryGetValue(name, out var closure) ? closure : _closures[name] = manifest.WithDependencies(name);

    /// <summary>The bundle, if it is in memory together with everything that it depends on.</summary>
    private AssetBundle? ReadyBundle(string name)
    {
        foreach (var needed in ClosureOf(name))
        {
            if (!_loadedBundles.ContainsKey(needed))
                return null;
        }

        return _loadedBundles[name];
    }

    private void LoadBundle(string name, AssetBundleLoadedCallback? callback)
    {
        if (ReadyBundle(name) is { } ready)
        {
            callback?.Serve(ready);
            return;
        }

        var closure = ClosureOf(name);
        if (closure.FirstOrDefault(needed => !manifest.Contains(needed)) is { } unknown)
        {
            AnalyticsLib.ReportUnexpectedBehaviour(
                $"Manifest entry is null for '{unknown}', resource = '{callback?.ResourceName}'",
                nameof(BundlesResourceHandler)
            );
            callback?.Serve(null);
            return;
        }

        if (callback is not null)
            _bundleWaitHandlers.Add((name, callback));

        foreach (var needed in closure.Reverse())
        {
            if (!_loadedBundles.ContainsKey(needed) && !_cacheRequests.ContainsKey(needed))
                RequestFromCache(needed);
        }
    }

    private void RequestFromCache(string name)
    {
        var hash = manifest.GetAssetBundleHash(name);
        var reader = new BundleWebLoader(name, hash);
        var request = _cacheRequests[name] = new($"bundleCacheLoader-{name}")
        {
            new PrioritizeBundlesLoader(name),
            new BundleWaitForCacheLoader(name, hash),
            reader,
            new LoaderInvokeAction(() =>
                _loadedBundles[name] = reader.Bundle ?? throw new InvalidDataException("assetBundle is null")
            ),
        };
        request.Start();
    }

    // These two walk copies: a step or a callback may ask for more bundles.
    private void AdvanceRequests()
    {
        // A request that has ended leaves the map a frame later, and only the last of them in a frame.
        string? completed = null;
        foreach (var (name, request) in _cacheRequests.ToArray())
        {
            if (request.IsComplete)
            {
                completed = name;
                continue;
            }

            request.Process();
            if (request.Error is null)
                continue;

            _cacheRequests.Remove(name);
            Log.Error($"Could not load bundle '{name}': {BugReportUtils.GetErrorStackAsString(request.Error)}");
            foreach (var waiter in _bundleWaitHandlers.FindAll(waiter => ClosureOf(waiter.Bundle).Contains(name)))
                Serve(waiter, null);
        }

        if (completed is not null)
            _cacheRequests.Remove(completed);
    }

    private void ServeWaiting()
    {
        foreach (var waiter in _bundleWaitHandlers.ToArray())
        {
            if (ReadyBundle(waiter.Bundle) is { } bundle)
                Serve(waiter, bundle);
        }
    }

    private void Serve((string Bundle, AssetBundleLoadedCallback Callback) waiter, AssetBundle? bundle)
    {
        try
        {
            if (_bundleWaitHandlers.Remove(waiter))
                waiter.Callback.Serve(bundle);
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
        }
    }
}
