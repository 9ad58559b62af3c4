/*
 * Looks texts up in a table built into the class, so it works without Globals.Configs; Get settles
 * the locale first, then searches that locale alone.
 */
namespace Veltrane.Client.Core;

/// <summary>The few texts that are needed before any configuration has been read, in the device's language.</summary>
public static class StaticLocalization
{
    /// <summary>
    /// Must stay a key of the table below, since Get indexes the table with it unchecked and would
    /// throw.
    /// </summary>
    private const string DefaultLocale = "en";

    private static readonly ILog Log = LogManager.GetLogger(nameof(StaticLocalization));

    /// <summary>
    /// By locale, then by text key. Give a new key to each locale: one missing from "ru" is not
    /// looked up in "en".
    /// </summary>
    private static readonly Dictionary<string, Dictionary<string, string>> StaticLocalizationConfig = new()
    {
        ["en"] = new()
        {
            ["storagePermissionRequiredMessage"] =
                "To start the game and save progress, you must grant permission to read the memory",
            ["sendReport"] = "Send a report",
            ["error"] = "Server maintenance alert!",
            ["errorDescription"] = "Server down for maintenance. We'll be back online soon ;)",
        },
        ["ru"] = new()
        {
            ["storagePermissionRequiredMessage"] =
                "Для запуска игры и сохранения прогресса необходимо дать разрешение на чтение памяти",
            ["sendReport"] = "Отправить отчёт",
            ["error"] = "Предупреждение о работах на сервере!",
            ["errorDescription"] = "На сервере проводятся технические работы. Мы быстро ;)",
        },
    };

    public static string? Get(string key)
    {
        // A language without a table, such as "de", reads "en".
        var locale = StaticLocalizationConfig.ContainsKey(DeviceInfo.Language) ? DeviceInfo.Language : DefaultLocale;
        if (StaticLocalizationConfig[locale].TryGetValue(key, out var text))
            return text;

        Log.Warn($"Static localization does not contain value for key '{key}' in locale '{locale}'");
        // Unlike Localization.Get, an unknown key does not come back as its own text, so callers
        // must handle null.
        return null;
    }
}
