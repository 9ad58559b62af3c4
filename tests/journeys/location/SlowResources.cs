/*
 * Takes the place of the current resource handler and forwards requests to it, but queues
 * asynchronous requests for held-back keys until Deliver replays them in order.
 */
namespace Veltrane.Journeys;

/// <summary>Stands in front of the game's resources and keeps some templates back, as a bundle that is still loading would.</summary>
internal sealed class SlowResources : IResourceHandler
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the earlier handler and
    /// not this object.
    /// </summary>
    private readonly IResourceHandler _real = ResourcesManager.Instance.Handler!;
    private readonly List<Action> _waiting = [];
    private string[] _heldBack;

    public SlowResources(params string[] heldBack) => (_heldBack, ResourcesManager.Instance.Handler) = (heldBack, this);

    public bool IsLoadingInProgress => _real.IsLoadingInProgress;

    public void Deliver()
    {
        // Emptied first, so that a request made from within an answer goes straight through;
        // queueing it would change the list during ForEach, which throws.
        _heldBack = [];
        _waiting.ForEach(answer => answer());
    }

    public void GetLoadingResource(string key, Action<SceneObject?> onGetResource)
    {
        if (_heldBack.Contains(key))
            _waiting.Add(() => _real.GetLoadingResource(key, onGetResource));
        else
            _real.GetLoadingResource(key, onGetResource);
    }

    /// <summary>
    /// A held-back key gives null at once and queues nothing, so the caller must ask again after
    /// Deliver.
    /// </summary>
    public SceneObject? GetLoadingResourceFromCurrent(ResourceConfig resourceConfig) =>
        _heldBack.Contains(resourceConfig.Key) ? null : _real.GetLoadingResourceFromCurrent(resourceConfig);

    public SceneObject? GetPermanentResource(string key) => _real.GetPermanentResource(key);

    public Sprite? GetSprite(ResourceConfig resourceConfig) => _real.GetSprite(resourceConfig);

    public void PreloadBundle(string bundleName, Action? callback) => _real.PreloadBundle(bundleName, callback);

    public void LoadSceneAsync(string sceneName, Action<string?> onLoadScene) =>
        _real.LoadSceneAsync(sceneName, onLoadScene);

    public void Init() { }

    public void Update() => _real.Update();
}
