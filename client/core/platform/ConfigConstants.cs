namespace Veltrane.Client.Core;

/// <summary>Where the client keeps its files, and the layers that shots and aiming look at.</summary>
public static class ConfigConstants
{
    public const string ManifestName = "manifest.json";
    public const string ConfigsFolder = "/Configs/";
    public const string ConfigsSubPath = ConfigsFolder;
    public const string LocationsSubPath = "/Locations/";
    public const string TempSubPath = "/Temp/";
    public const string DevConfigs = "/DevConfigs/";

    // Fixed at the first use for the rest of the run: the host sets the data folders before that.
    private static Folders? _folders = new();

    // An engine reset starts a new run in the same process, which may have other data folders.
    static ConfigConstants() => FrameLoop.OnReset(() => _folders = null);

    public static string ConfigsManifestPath => Current.ConfigsManifestPath;
    public static string ConfigsWorkFolder => Current.ConfigsWorkFolder;
    public static string ConfigsTempFolder => Current.ConfigsTempFolder;
    public static string ConfigsStreamingFolder => Current.ConfigsStreamingFolder;
    public static string LocationsWorkFolder => Current.LocationsWorkFolder;
    public static string DevConfigsWorkFolder => Current.DevConfigsWorkFolder;

    public static Layer LayerHitTarget { get; } = "HitTarget";
    public static LayerMask LayerMaskBlockHit { get; } = LayerMask.Of("HitObstacle", "SelectedObject");
    public static LayerMask LayerMaskHitTarget { get; } = LayerHitTarget;
    public static LayerMask LayerMaskFollowTarget { get; } = LayerMask.Of("Follow");

    public static IReadOnlyDictionary<string, string> DevAuthUrls { get; } =
        new Dictionary<string, string> { ["Test"] = ClientSettings.TestAuthUrl };

    private static Folders Current => _folders ??= new();

    /// <summary>The folders below the two storage roots, taken from the roots as they are when it is made.</summary>
    private sealed class Folders
    {
        public readonly string ConfigsManifestPath = DataFolders.Persistent + ConfigsFolder + ManifestName;
        public readonly string ConfigsWorkFolder = DataFolders.Persistent + ConfigsSubPath;
        public readonly string ConfigsTempFolder = DataFolders.Persistent + TempSubPath;
        public readonly string ConfigsStreamingFolder = DataFolders.Packed + ConfigsSubPath;
        public readonly string LocationsWorkFolder = DataFolders.Persistent + LocationsSubPath;
        public readonly string DevConfigsWorkFolder = DataFolders.Persistent + DevConfigs;
    }
}
