/*
 * Keeps one map of attribution and test-group entries, saved as JSON in the player's settings. The
 * map is read on first use and then stays in memory, where merges change it in place. Both
 * sources, the server's map and the bus message with an attribution report, end in the same merge,
 * which writes the result back.
 */
namespace Veltrane.Client.Core;

/// <summary>Where the installation came from and which test groups it is in: sent with every login and every event.</summary>
public sealed class StatDataProvider
{
    private const string SettingsKey = "StatData";
    private const string MediaSourceKey = "af_mediaSource";
    private const string CampaignKey = "af_campaign";
    private const string StatusKey = "af_status";

    private static readonly ILog Log = LogManager.GetLogger("Services.StatDataProvider");

    private readonly IPlayerSettingsStorage _storage;

    public StatDataProvider(IServiceBus bus, IPlayerSettingsStorage storage)
    {
        _storage = storage;
        bus.Subscribe<AppsFlyerAttributionData>(OnAppsFlyerAttributionData);
    }

    /// <summary>
    /// Falls back to the new map when nothing is stored or reading fails, and keeps that result, so
    /// storage is not read again. Callers get the live dictionary, not a copy.
    /// </summary>
    public Dictionary<string, string?> CurrentStatData =>
        field ??=
            LoadStatData()
            ?? new()
            {
                [ABTestingSettings.LoaderProgressABKey] = $"{ABTestingSettings.Instance.CurrentLoaderProgressType}",
            };

    public string CurrentStatDataString => PlainJson.Write(CurrentStatData);

    /// <summary>Merges the map that the server keeps for this player.</summary>
    public void SaveAuthStatData(Dictionary<string, string?> statData)
    {
        // A copy, so that taking the attribution keys out leaves the caller's map intact. They are
        // taken out because MergeStatData overwrites with everything in other, which would bypass
        // its rule for attribution.
        Dictionary<string, string?> other = new(statData);
        other.Remove(MediaSourceKey, out var mediaSource);
        other.Remove(CampaignKey, out var campaign);
        other.Remove(StatusKey, out var status);
        MergeStatData(new(mediaSource, campaign, status), other);
    }

    /// <summary>Merges what the attribution service reported.</summary>
    public void OnAppsFlyerAttributionData(AppsFlyerAttributionData data) => MergeStatData(data, other: []);

    private static bool IsOrganic(string? afStatus) => afStatus == "Organic";

    private void MergeStatData(AppsFlyerAttributionData reported, Dictionary<string, string?> other)
    {
        var current = CurrentStatData;
        foreach (var (key, value) in other)
            current[key] = value;

        // The first attribution stands, unless it was "organic" without any source and a paid one now has a source.
        var isPaid = !IsOrganic(reported.AfStatus) && !string.IsNullOrEmpty(reported.MediaSource);
        // With "Organic" stored and no source key, a report with a source and another status
        // replaces all three values together, so they stay from one report. A stored status other
        // than "Organic" keeps later reports out.
        if (
            !current.TryGetValue(StatusKey, out var status)
            || (IsOrganic(status) && isPaid && !current.ContainsKey(MediaSourceKey))
        )
            (current[MediaSourceKey], current[CampaignKey], current[StatusKey]) = reported;

        SaveStatData();
    }

    private void SaveStatData()
    {
        try
        {
            // A failed write is only logged; the merged map stays in use for this run.
            _storage.Set(SettingsKey, CurrentStatDataString);
        }
        catch (Exception failure)
        {
            Log.Error(failure, "Could not save statData");
        }
    }

    private Dictionary<string, string?>? LoadStatData()
    {
        try
        {
            return _storage.GetString(SettingsKey) is { } text
                ? PlainJson.Read<Dictionary<string, string?>>(text)
                : null;
        }
        catch (Exception failure)
        {
            Log.Error(failure, "Could not read statData");
            return null;
        }
    }
}
