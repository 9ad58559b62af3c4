namespace Veltrane.Client.Loading;

/// <summary>Where the <see cref="ResourcesManager"/> gets its templates, sprites and scenes from.</summary>
public interface IResourceHandler
{
    bool IsLoadingInProgress { get; }

    /// <summary>The handler has become the current one.</summary>
    void Init();

    void Update();

    void PreloadBundle(string bundleName, Action? callback);

    Sprite? GetSprite(ResourceConfig resourceConfig);

    void GetLoadingResource(string key, Action<SceneObject?> onGetResource);

    SceneObject? GetPermanentResource(string key);

    SceneObject? GetLoadingResourceFromCurrent(ResourceConfig resourceConfig);

    void LoadSceneAsync(string sceneName, Action<string?> onLoadScene);
}
