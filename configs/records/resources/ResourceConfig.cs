namespace Veltrane.Configs;

/// <summary>A model, layout or picture, and the bundle that holds it.</summary>
public sealed class ResourceConfig : IConfig
{
    public string? Key { get; init; }

    public string? BundleId { get; init; }
    public BundleConfig? BundleIdRef => Resolve(ref field, BundleId);

    /// <summary>The template's name inside its bundle.</summary>
    public string? BundleInternalResource { get; init; }

    public string? PrefabPath { get; init; }

    /// <summary>Resources whose bundles must be loaded with this one.</summary>
    public ConfigList<string> BundleDependencies { get; init; } = [];
    public ConfigList<ResourceConfig> BundleDependenciesList => ResolveAll(ref field, BundleDependencies);
}
