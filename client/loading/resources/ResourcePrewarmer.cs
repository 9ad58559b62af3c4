namespace Veltrane.Client.Loading;

/// <summary>Makes sleeping copies of some templates when its scene begins, so that they can appear without a hitch.</summary>
public sealed class ResourcePrewarmer : Component
{
    private static readonly ILog Log = LogManager.GetLogger<ResourcePrewarmer>();

    [Setting]
    internal string[] _resourceKeys = [];

    private readonly Dictionary<string, SceneObject> _prewarmedInstances = [];

    public static ResourcePrewarmer? Instance { get; private set; }

    public bool IsPrewarmed(string? key) => key is not null && _prewarmedInstances.ContainsKey(key);

    /// <summary>Wakes the copy and returns it, the same one every time until it is destroyed.</summary>
    public SceneObject? GetPrewarmed(string? key)
    {
        if (key is null || !_prewarmedInstances.TryGetValue(key, out var instance))
            return null;

        if (!instance.IsAlive())
        {
            _prewarmedInstances.Remove(key);
            return null;
        }

        instance.Active = true;
        Log.Trace($"Using prewarmed resource {key}");
        return instance;
    }

    protected override void OnCreate()
    {
        Instance = this;
        foreach (var key in _resourceKeys)
            ResourcesManager.GetLoadingResource(key, template => Keep(key, template));
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private void Keep(string key, SceneObject? template)
    {
        if (template is not null && this.IsAlive())
            (_prewarmedInstances[key] = template.Instantiate(this)).Active = false;
    }
}
