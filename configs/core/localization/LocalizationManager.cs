namespace Veltrane.Configs;

/// <summary>Chooses the current language from the player's wish, the device's language and the languages on offer.</summary>
/// <param name="deviceLanguage">The English name of the device's language in lower case, such as "russian".</param>
public sealed class LocalizationManager(string deviceLanguage = LocalizationManager.UnknownDeviceLanguage)
    : ILocalizationmanager
{
    public const string UnknownDeviceLanguage = "unknown";
    public const string FallbackLanguage = "en";

    /// <summary>The name under which the tables list this client, whatever it runs on.</summary>
    public const string PlatformName = "android";

    public string? CurrentLanguage { get; private set; }

    public static bool IsLocalizationValid(IConfigManager configManager, string? languageId) =>
        languageId is not null
        && configManager.LocalizationLanguageTable.Values.Any(language => language.LocalizationFolder == languageId);

    public void ChangeLanguage(IConfigManager configManager, string? languageId)
    {
        CurrentLanguage = languageId;
        if (IsLocalizationValid(configManager, CurrentLanguage))
            return;

        CurrentLanguage = GetLocalizedConfigAlias(configManager);
        if (IsLocalizationValid(configManager, CurrentLanguage))
            return;

        CurrentLanguage = FallbackLanguage;
        StatisticsSink.Current.TrackEvent(
            "LanguageFallback",
            new()
            {
                ["SystemLanguage"] = deviceLanguage,
                ["UserSelectedLanguage"] = languageId,
                ["FallbackLocaleId"] = FallbackLanguage,
            }
        );
    }

    /// <summary>The id of the first language on offer that suits the device, or null.</summary>
    public string? GetLocalizedConfigAlias(IConfigManager configManager)
    {
        if (deviceLanguage == UnknownDeviceLanguage)
            StatisticsSink.Current.TrackEvent("LocalizationUnknown", new() { ["SystemLanguage"] = deviceLanguage });

        return configManager
            .LocalizationLanguageTable.Values.FirstOrDefault(language =>
                language.AllowedPlatforms.Contains(PlatformName) && language.DeviceLocals.Contains(deviceLanguage)
            )
            ?.Key;
    }
}
