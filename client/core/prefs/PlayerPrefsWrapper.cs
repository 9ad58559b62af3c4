/*
 * Gives access to the values kept in the signed-in user's storage, in two ways. Settings objects
 * sit in PerUser holders, which build them at first use and again once a different, non-empty
 * owner id appears. Flags and plain texts have no cache here and go to the storage on each call.
 * Notification plans are stored as one JSON object and come back as a decoder.
 */
namespace Veltrane.Client.Core;

/// <summary>The signed-in player's own records and flags on this device.</summary>
public static class PlayerPrefsWrapper
{
    /// <summary>
    /// These texts name values already stored on devices; a changed one makes the old value
    /// unreachable, and its reader falls back to the default.
    /// </summary>
    private const string LocalNotificationsKey = "LocalNotificationsContainer";
    private const string HelperScreenShownKey = "HelperScreenShown";
    private const string IsExitFromHomeLocKey = "ExitFromHomeLocation";
    private const string RecommendedHighlightTapped = "RecommendedHighlightTapped";
    private const string AnalyticsStartHomeLocationCDKey = "AnalyticsStartHomeLocationCD";

    private static readonly PerUser<PushSettings> Pushes = new(() => new(Storage));
    private static readonly PerUser<DayWatchSettings> DayWatch = new(() => new(Storage));
    private static readonly PerUser<RateUsDelay> RateUs = new(() => new(Storage));
    private static readonly PerUser<ClientTimers> Timers = new(() => new(Storage));
    private static readonly PerUser<UserCameraSettings> CameraRecord = new(UserCameraSettings.Create);
    private static readonly PerUser<UserGraphicsSettings> Graphics = new(UserGraphicsSettings.Create);
    /// <summary>
    /// The owner's id becomes part of the key when the timer is built: owner "42" gives
    /// "AnalyticsStartHomeLocationCD42". The holder rebuilds it for the next owner, so the key
    /// follows the user.
    /// </summary>
    private static readonly PerUser<ExpirationTimer> StartHomeLocation = new(() =>
        new(Storage, AnalyticsStartHomeLocationCDKey + Storage.OwnerId)
    );

    private static readonly PerUser<ClientSlotPositions> SlotPositions = new(ClientSlotPositions.Create);

    public static ClientSlotPositions ClientSlotPositions => SlotPositions.Value;
    public static PushSettings PushSettings => Pushes.Value;
    public static DayWatchSettings DayWatchSettings => DayWatch.Value;
    public static RateUsDelay RateUsDelay => RateUs.Value;
    public static ClientTimers ClientTimers => Timers.Value;
    public static UserCameraSettings UserCameraSettings => CameraRecord.Value;
    public static UserGraphicsSettings UserGraphicsSettings => Graphics.Value;
    public static ExpirationTimer AnalyticsStartHomeLocationCD => StartHomeLocation.Value;

    public static bool IsHelperScreenShown
    {
        get => PlayerPrefsGetBool(HelperScreenShownKey, false);
        set => PlayerPrefsSetBool(HelperScreenShownKey, value);
    }

    public static bool LastLocationIsHome
    {
        get => PlayerPrefsGetBool(IsExitFromHomeLocKey, true);
        set => PlayerPrefsSetBool(IsExitFromHomeLocKey, value);
    }

    public static bool RecommendationReaded
    {
        get => PlayerPrefsGetBool(RecommendedHighlightTapped, false);
        set => PlayerPrefsSetBool(RecommendedHighlightTapped, value);
    }

    /// <summary>
    /// Looked up at every access, so the factories above use the storage that is current when they
    /// run.
    /// </summary>
    private static IPlayerSettingsStorage Storage => Services.UserSettingsStorage;

    public static void SaveLocalNotifications(IEncodable localNotifications) =>
        new PlayerPrefsEncoder(Storage).Encode(LocalNotificationsKey, localNotifications);

    public static IDecoder? LoadLocalNotifications() => GetDecoderForKey(LocalNotificationsKey);

    public static bool PlayerPrefsGetBool(string key, bool defaultValue) => Storage.GetBool(key, defaultValue);

    public static void PlayerPrefsSetBool(string key, bool newValue) => Storage.Set(key, newValue);

    public static string? PlayerPrefsGetString(string key, string? defaultValue) =>
        Storage.GetString(key, defaultValue);

    public static void PlayerPrefsSetString(string key, string newValue) => Storage.Set(key, newValue);

    /// <summary>
    /// GetParsed only checks that the text isn't empty and hands it over unused; the decoder reads
    /// it again by key. DecodeObject parses at once, so malformed JSON is logged there and gives
    /// null, while failures in reading the members later reach the caller.
    /// </summary>
    public static IDecoder? GetDecoderForKey(string key) =>
        Storage.GetParsed(key, _ => new PlayerPrefsDecoder(Storage).DecodeObject(key));
}
