namespace Veltrane.Client.Loading;

/// <summary>A request that waits for a bundle: it is told that the bundle is there, then given what it asked of it.</summary>
/// <param name="AssetCallback">Gets the template named <paramref name="ResourceName"/>, or for a scene its name; null when the bundle cannot be had.</param>
public sealed record AssetBundleLoadedCallback(
    Action? BundleCallback,
    Action<object?>? AssetCallback,
    bool IsScene,
    string ResourceName
)
{
    /// <summary>Every request but a scene's asks for an object template.</summary>
    public Type ResourceType => typeof(SceneObject);

    internal void Serve(AssetBundle? bundle)
    {
        BundleCallback?.Invoke();
        AssetCallback?.Invoke(
            bundle is null ? null
            : IsScene ? ResourceName
            : bundle.Load<SceneObject>(ResourceName)
        );
    }
}
