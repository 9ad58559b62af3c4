namespace Veltrane.Client.Loading;

/// <summary>The bundles whose names mean something to the game.</summary>
public static class BundleNames
{
    public const string SharedDependencies = "shared_dependencies";

    private const string ScenePrefix = "scene_";
    private const string ResourcesSuffix = "_resources";

    /// <summary>Loaded before anything else, in this order, and never unloaded.</summary>
    public static IReadOnlyList<string> PreloadGroups { get; } = ["preload", "preload_shared_dependencies", "shaders"];

    public static string OfScene(string scene) => ScenePrefix + scene.ToLowerInvariant();

    public static string OfSceneResources(string scene) => OfScene(scene) + ResourcesSuffix;

    public static bool IsSceneBundle(string name) => name.StartsWith(ScenePrefix, StringComparison.Ordinal);

    public static bool IsSceneResourcesBundle(string name) =>
        IsSceneBundle(name) && name.EndsWith(ResourcesSuffix, StringComparison.Ordinal);
}

/// <summary>Orders the downloads: what is needed now, then by priority, and scenes last.</summary>
public sealed class BundlesSortComparer(IReadOnlySet<string> required) : IComparer<string>
{
    public int Compare(string? x, string? y) => Rank(x ?? "").CompareTo(Rank(y ?? ""));

    private (bool, long, bool) Rank(string name) =>
        (
            !required.Contains(name),
            -(long)(Globals.Configs.BundleTable.Find(name)?.LoadPriority ?? 0),
            BundleNames.IsSceneBundle(name)
        );
}
