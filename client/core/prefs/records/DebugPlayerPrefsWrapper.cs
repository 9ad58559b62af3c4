/*
 * Each access goes to the store that PlayerSettingsManager holds at that moment, and nothing is
 * cached here. The list of addresses is one JSON value, which is read whole, extended and written
 * back whole.
 */
namespace Veltrane.Client.Core;

/// <summary>A developer's overrides of where the bundles come from.</summary>
public static class DebugPlayerPrefsWrapper
{
    private const string BundlesRootUrlsKey = "BundlesRootUrls";
    private const string ClearBundlesOnLoadKey = "ClearBundlesOnLoad";
    private const string OverriddenBundlesRootUrlKey = "OverriddenBundlesRootUrl";

    public static string OverriddenBundlesRootUrl
    {
        get => Storage.GetString(OverriddenBundlesRootUrlKey) ?? "";
        set => Storage.Set(OverriddenBundlesRootUrlKey, value);
    }

    public static bool ClearBundlesOnLoad
    {
        get => Storage.GetBool(ClearBundlesOnLoadKey);
        set => Storage.Set(ClearBundlesOnLoadKey, value);
    }

    private static IPlayerSettingsStorage Storage => PlayerSettingsManager.Storage;

    /// <summary>The addresses that have been tried before.</summary>
    public static List<BundlesRootUrl> GetBundlesRootUrls() =>
        Storage.GetJson<List<BundlesRootUrl>>(BundlesRootUrlsKey) ?? [];

    public static void AddBundlesRootUrl(string url)
    {
        // This is a newly read list, so an addition reaches the store only through SetJson below.
        var urls = GetBundlesRootUrls();
        if (urls.AddIfNew(new(url)))
            Storage.SetJson(BundlesRootUrlsKey, urls);
    }

    /// <summary>
    /// A record compares by value, so two entries with the same Url are equal, while a difference
    /// in case makes them distinct.
    /// </summary>
    public sealed record BundlesRootUrl(string Url);
}
