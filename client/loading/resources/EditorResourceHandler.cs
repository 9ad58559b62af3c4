/*
 * Answers each request within the call itself, so callbacks have run before the method returns.
 * Nothing is ever pending, which is why Init and Update are empty and IsLoadingInProgress is
 * constantly false.
 */
namespace Veltrane.Client.Loading;

/// <summary>Serves templates straight from a container, without bundles: for tools and tests.</summary>
public sealed class EditorResourceHandler(ResourcesContainerBase container) : IResourceHandler
{
    private static readonly ILog Log = LogManager.GetLogger<EditorResourceHandler>();

    private readonly Dictionary<string, Sprite?> _spritesCache = [];

    public bool IsLoadingInProgress => false;

    public void Init() { }

    public void Update() { }

    public void PreloadBundle(string bundleName, Action? callback) => callback?.Invoke();

    public Sprite? GetSprite(ResourceConfig resourceConfig)
    {
        var key = resourceConfig.Key.Required();
        if (_spritesCache.TryGetValue(key, out var known))
            return known;

        var template = container.GetResource(key);
        var sprite = template?.Get<SpriteRenderer>()?.Sprite;
        if (sprite is null)
            Log.Error(
                key == "" ? "Resource key is not valid!"
                : template is null ? $"Resource {key} is null!"
                : $"Resource {key} has no sprite renderer!"
            );

        // A missing sprite is remembered as null too, so its error is logged once per key and
        // later calls return null without asking the container again.
        return _spritesCache[key] = sprite;
    }

    /// <summary>
    /// An unknown key throws KeyNotFoundException before the callback is reached, whereas
    /// BundlesResourceHandler calls back with null.
    /// </summary>
    public void GetLoadingResource(string key, Action<SceneObject?> onGetResource) =>
        onGetResource(GetPermanentResource(key));

    public SceneObject GetPermanentResource(string key) =>
        container.GetResource(key) ?? throw new KeyNotFoundException($"Resource {key} not found");

    /// <summary>
    /// Looks up by the resource's own key and ignores its bundle fields; an absent template gives
    /// null here, not an exception.
    /// </summary>
    public SceneObject? GetLoadingResourceFromCurrent(ResourceConfig resourceConfig) =>
        container.GetResource(resourceConfig.Key.Required());

    public void LoadSceneAsync(string sceneName, Action<string?> onLoadScene) => onLoadScene(sceneName);
}
