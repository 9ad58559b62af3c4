using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Client.Core;

/// <summary>The values that belong to the device and not to a player.</summary>
public static class PlayerSettingsManager
{
    private const string SelectedLocalizationPrefsKey = "SelectedLocalization";
    private const string ApplicationVersionKey = "ApplicationVersion";
    private const string ExitToBackgroundTimeKey = "ExitToBackgroundTime";
    private const string ClientPrivacyPolicyAcceptedVersion = "ClientPrivacyPolicyAcceptedVersion";
    private const string ClientControlDisplayedOnce = "ClientControlDisplayedOnce";
    private const string AuthenticationDataKey = "ClientAuthenticationData";
    private const string StatUserIdKey = "StatUserId";
    private const string IsForegroundKey = "IsForeground";

    private static readonly ILog Log = LogManager.GetLogger(nameof(PlayerSettingsManager));

    // Kept for the whole process: the statistics know the device by one id, whatever happens to the store meanwhile.
    private static string? _statUserId;
    private static bool? _isForeground;

    static PlayerSettingsManager() => FrameLoop.OnReset(() => (_statUserId, _isForeground) = (null, null));

    public static IPlayerSettingsStorage Storage { get; } = new PlayerPrefsSettingsStorage();

    /// <summary>The player's language; until they choose one, the language in use.</summary>
    [DisallowNull]
    public static string? SelectedLocalizationId
    {
        get => Storage.GetString(SelectedLocalizationPrefsKey) ?? Globals.Instance.LocalizationManager.CurrentLanguage;
        set => Storage.Set(SelectedLocalizationPrefsKey, value);
    }

    public static string ApplicationVersion
    {
        get => Storage.GetString(ApplicationVersionKey) ?? "";
        set => Storage.Set(ApplicationVersionKey, value);
    }

    /// <summary>In Unix seconds. Setting null leaves the stored time as it is.</summary>
    public static long? ExitToBackgroundTime
    {
        get => Storage.GetLong(ExitToBackgroundTimeKey);
        set
        {
            if (value is { } time)
                Storage.SetLong(ExitToBackgroundTimeKey, time);
        }
    }

    public static bool IsClientPrivacyPolicyAcceptedVersion
    {
        get => Storage.GetString(ClientPrivacyPolicyAcceptedVersion) == "1";
        set => Storage.Set(ClientPrivacyPolicyAcceptedVersion, value ? "1" : "0");
    }

    public static bool IsControlDisplayedOnce
    {
        get => Storage.GetBool(ClientControlDisplayedOnce);
        set => Storage.Set(ClientControlDisplayedOnce, value);
    }

    /// <summary>The id under which the statistics know this device: made here, then replaced by the server's.</summary>
    public static string StatUserId
    {
        get => _statUserId ??= Storage.GetString(StatUserIdKey) ?? SaveToStorage(Authenticator.GenerateStatUserId());
        set => SaveToStorage(_statUserId = value);
    }

    /// <summary>Still true at a launch when the last one ended uncleanly.</summary>
    public static bool IsForeground
    {
        get => _isForeground ?? Storage.GetBool(IsForegroundKey);
        set
        {
            _isForeground = value;
            Storage.Set(IsForegroundKey, value);
        }
    }

    private static string SaveToStorage(string statUserId)
    {
        Storage.Set(StatUserIdKey, statUserId);
        Log.Trace($"Updated StatUserId to '{statUserId}'");
        return statUserId;
    }

    public static void ClearSelectedLocalizationId() => Storage.DeleteKey(SelectedLocalizationPrefsKey);

    public static bool TryGetRawAuthenticationData([NotNullWhen(true)] out string? rawData) =>
        (rawData = Storage.GetString(AuthenticationDataKey)) is not null;

    public static void SaveRawAuthData(string rawData) => Storage.Set(AuthenticationDataKey, rawData);

    public static int GetQualityCategoryIndex(Enum category) => Storage.GetInt("Quality" + category);

    public static void SetQualityCategoryIndex(Enum category, int value) => Storage.Set("Quality" + category, value);
}
