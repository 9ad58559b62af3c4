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

    public static string ConfigsManifestPath => ConfigsWorkFolder + ManifestName;
    public static string ConfigsWorkFolder => DataFolders.Persistent + ConfigsSubPath;
    public static string ConfigsTempFolder => DataFolders.Persistent + TempSubPath;
    public static string ConfigsStreamingFolder => DataFolders.Packed + ConfigsSubPath;
    public static string LocationsWorkFolder => DataFolders.Persistent + LocationsSubPath;
    public static string DevConfigsWorkFolder => DataFolders.Persistent + DevConfigs;

    public static Layer LayerHitTarget { get; } = "HitTarget";
    public static LayerMask LayerMaskBlockHit { get; } = LayerMask.Of("HitObstacle", "SelectedObject");
    public static LayerMask LayerMaskHitTarget { get; } = LayerHitTarget;
    public static LayerMask LayerMaskFollowTarget { get; } = LayerMask.Of("Follow");

    public static IReadOnlyDictionary<string, string> DevAuthUrls { get; } =
        new Dictionary<string, string> { ["Test"] = ClientSettings.TestAuthUrl };
}
