namespace Veltrane.Client.Loading;

/// <summary>Hands out templates, sprites and scenes by their keys in the resource table.</summary>
/// <remarks>Before the first scene has been loaded there is no handler, and every answer is null.</remarks>
public sealed class ResourcesManager : DroskSingleton<ResourcesManager>
{
    private IResourceHandler? _reloadHandler;

    public bool IsLoadingInProgress => Handler?.IsLoadingInProgress ?? false;

    /// <summary>The one in use. A handler that does not read bundles, once set here, is never replaced.</summary>
    public IResourceHandler? Handler { get; set; }

    private static IResourceHandler? Current => HasInstance ? Instance.Handler : null;

    public static void PreloadBundle(string bundleName) => Current?.PreloadBundle(bundleName, null);

    /// <summary>Calls back with the template, or null: at once when its bundle is in memory, else in a later frame.</summary>
    public static void GetLoadingResource(string? key, Action<SceneObject?> onLoadResource)
    {
        if (string.IsNullOrEmpty(key) || Current is not { } handler)
            onLoadResource(null);
        else
            handler.GetLoadingResource(key, onLoadResource);
    }

    /// <summary>The template, if its bundle is in memory.</summary>
    public static SceneObject? GetPermanentResource(string? key) =>
        key is null ? null : Current?.GetPermanentResource(key);

    /// <inheritdoc cref="GetPermanentResource"/>
    public static SceneObject? GetLoadingResourceFromCurrent(ResourceConfig? resourceConfig) =>
        resourceConfig is null ? null : Current?.GetLoadingResourceFromCurrent(resourceConfig);

    /// <summary>The sprite of the template's renderer, if its bundle is in memory.</summary>
    public static Sprite? GetSprite(ResourceConfig? resourceConfig) =>
        resourceConfig is null ? null : Current?.GetSprite(resourceConfig);

    /// <inheritdoc cref="GetSprite(ResourceConfig)"/>
    public static Sprite? GetSprite(string? key) =>
        Current is null ? null : GetSprite(Globals.Configs.ResourceTable.Find(key));

    /// <summary>Unloads the last scene's bundles, and calls back with the scene's name once it can be loaded; else with null.</summary>
    public static void LoadSceneAsync(string sceneName, Action<string?> onLoadScene)
    {
        if (Current is { } handler)
            handler.LoadSceneAsync(sceneName, onLoadScene);
        else
            onLoadScene(null);
    }

    /// <summary>Prepares a handler for bundles from another root; <see cref="ReloadHandler"/> puts it to use.</summary>
    public void InitHandler(CustomBundleManifest manifest, string uri)
    {
        if (Handler is null || (Handler is BundlesResourceHandler bundles && bundles.Uri != uri))
            _reloadHandler = new BundlesResourceHandler(manifest, uri);
    }

    public void ReloadHandler()
    {
        if (_reloadHandler is not { } pending)
            return;

        (Handler as BundlesResourceHandler)?.FreeAll(keep: false);
        (Handler, _reloadHandler) = (pending, null);
        pending.Init();
    }

    public Operation FreeResources()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return BuiltInAssets.UnloadUnused();
    }

    protected override void Update() => Handler?.Update();
}
