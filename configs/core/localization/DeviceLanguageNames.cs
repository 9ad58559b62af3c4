namespace Veltrane.Configs;

/// <summary>The names by which the language table's "deviceLocals" know a device's language.</summary>
public static class DeviceLanguageNames
{
    private static readonly Dictionary<string, string> ByCode = new()
    {
        ["af"] = "afrikaans",
        ["ar"] = "arabic",
        ["eu"] = "basque",
        ["be"] = "belarusian",
        ["bg"] = "bulgarian",
        ["ca"] = "catalan",
        ["zh"] = "chinese",
        ["cs"] = "czech",
        ["da"] = "danish",
        ["nl"] = "dutch",
        ["en"] = "english",
        ["et"] = "estonian",
        ["fo"] = "faroese",
        ["fi"] = "finnish",
        ["fr"] = "french",
        ["de"] = "german",
        ["el"] = "greek",
        ["he"] = "hebrew",
        ["iw"] = "hebrew",
        ["hu"] = "hungarian",
        ["is"] = "icelandic",
        ["id"] = "indonesian",
        ["in"] = "indonesian",
        ["it"] = "italian",
        ["ja"] = "japanese",
        ["ko"] = "korean",
        ["lv"] = "latvian",
        ["lt"] = "lithuanian",
        ["no"] = "norwegian",
        ["nb"] = "norwegian",
        ["nn"] = "norwegian",
        ["pl"] = "polish",
        ["pt"] = "portuguese",
        ["ro"] = "romanian",
        ["ru"] = "russian",
        ["sh"] = "serbocroatian",
        ["sr"] = "serbocroatian",
        ["hr"] = "serbocroatian",
        ["bs"] = "serbocroatian",
        ["sk"] = "slovak",
        ["sl"] = "slovenian",
        ["es"] = "spanish",
        ["sv"] = "swedish",
        ["th"] = "thai",
        ["tr"] = "turkish",
        ["uk"] = "ukrainian",
        ["vi"] = "vietnamese",
    };

    /// <summary>
    /// The English name in lower case of the language of a code such as "ru" or "pt-BR";
    /// <see cref="LocalizationManager.UnknownDeviceLanguage"/> for a code that names none of them.
    /// </summary>
    public static string FromCode(string? code) =>
        code?.Split('-', '_')[0].ToLowerInvariant() is { } language && ByCode.TryGetValue(language, out var name)
            ? name
            : LocalizationManager.UnknownDeviceLanguage;
}
