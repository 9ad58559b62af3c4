/*
 * Holds an on or off flag for each notification id in memory, and stores the whole map as one JSON
 * value. The map is loaded once, at construction. SetPushSetting and RestoreFrom change it first
 * and then write it out.
 */
namespace Veltrane.Client.Core;

/// <summary>Which kinds of notification the player wants from the device while the game is closed.</summary>
public sealed class PushSettings(IPlayerSettingsStorage storage)
{
    private const string PushSettingsKey = "PushSettings";

    /// <summary>
    /// Defaults from the table are used only when nothing is stored at all.
    /// </summary>
    private readonly Dictionary<string, bool> _pushNotificationSettings =
        storage.GetJson<Dictionary<string, bool>>(PushSettingsKey)
        ?? Globals.Configs.LocalNotificationTable.ToDictionary(row => row.Key, row => row.Value.EnabledByDefault);

    /// <summary>
    /// A copy, so the caller can edit it or keep it for RestoreFrom without touching the live map.
    /// </summary>
    public Dictionary<string, bool> GetCurrentSettings() => new(_pushNotificationSettings);

    public void SetPushSetting(string notificationId, bool enable)
    {
        _pushNotificationSettings[notificationId] = enable;
        Save();
    }

    /// <summary>
    /// Merges rather than replaces: an id that the source lacks keeps its present flag.
    /// </summary>
    public void RestoreFrom(Dictionary<string, bool> source)
    {
        foreach (var (notificationId, enable) in source)
            _pushNotificationSettings[notificationId] = enable;
        Save();
    }

    /// <summary>A kind that is newer than the stored settings takes its default.</summary>
    public bool IsPushAvailable(string notificationId)
    {
        if (_pushNotificationSettings.TryGetValue(notificationId, out var isEnabled))
            return isEnabled;

        var row = Globals.Configs.LocalNotificationTable.Find(notificationId);
        if (row is not null)
            Save();
        return _pushNotificationSettings[notificationId] = row is { EnabledByDefault: true };
    }

    public void Save() => storage.SetJson(PushSettingsKey, _pushNotificationSettings);
}
