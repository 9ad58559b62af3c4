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
        get => Storage.GetString(StatUserIdKey) ?? (StatUserId = Authenticator.GenerateStatUserId());
        set
        {
            Storage.Set(StatUserIdKey, value);
            Log.Trace($"Updated StatUserId to '{value}'");
        }
    }

    /// <summary>Still true at a launch when the last one ended uncleanly.</summary>
    public static bool IsForeground
    {
        get => Storage.GetBool(IsForegroundKey);
        set => Storage.Set(IsForegroundKey, value);
    }

    public static void ClearSelectedLocalizationId() => Storage.DeleteKey(SelectedLocalizationPrefsKey);

    public static bool TryGetRawAuthenticationData([NotNullWhen(true)] out string? rawData) =>
        (rawData = Storage.GetString(AuthenticationDataKey)) is not null;

    public static void SaveRawAuthData(string rawData) => Storage.Set(AuthenticationDataKey, rawData);

    public static int GetQualityCategoryIndex(Enum category) => Storage.GetInt("Quality" + category);

    public static void SetQualityCategoryIndex(Enum category, int value) => Storage.Set("Quality" + category, value);
}
