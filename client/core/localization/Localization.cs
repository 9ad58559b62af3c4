using System.Text;

namespace Veltrane.Client.Core;

/// <summary>The texts of the interface, by key, in the player's language.</summary>
public static class Localization
{
    /// <summary>How many seconds a changed nickname may take to show up in texts.</summary>
    private const float Ttl = 60;

    private static readonly StringBuilder Builder = new(300);
    private static readonly IReadOnlyDictionary<string, string> NoContext = new Dictionary<string, string>();
    private static Dictionary<string, string>? _contextSubstitutions;
    private static float _contextSubstitutionsExpiration;

    /// <summary>What any text may mention without its caller supplying it.</summary>
    /// <remarks>The same map until it expires, so that a caller may tell by it whether a text would read the same.</remarks>
    public static IReadOnlyDictionary<string, string> ContextSubstitutions
    {
        get
        {
            if (_contextSubstitutions is not null && Time.UnscaledSeconds < _contextSubstitutionsExpiration)
                return _contextSubstitutions;
            if (!ServicesFacade.IsInitialized || Services.Game.CurrentUser is not { } user)
                return NoContext;

            _contextSubstitutionsExpiration = Time.UnscaledSeconds + Ttl;
            return _contextSubstitutions = new() { ["player.nickname"] = user.Nickname ?? "" };
        }
    }

    /// <summary>The text of a key, with its "{name}" placeholders filled. An unknown key is its own text.</summary>
    public static string Get(string key, IReadOnlyDictionary<string, string>? substitutions = null)
    {
        var text = Globals.Configs.LocalizationTable.TryGetValue(key, out var row) ? row.Value : key;
        if (!text.Contains('{'))
            return text;

        Builder.Clear().Append(text);
        foreach (var (name, value) in substitutions ?? Enumerable.Empty<KeyValuePair<string, string>>())
            Builder.Replace($"{{{name}}}", value);
        foreach (var (token, value) in ContextSubstitutions)
            Builder.Replace($"{{{token}}}", token).Replace(token, value);
        return Builder.ToString();
    }

    /// <summary>The text of a key that is a composite format, such as "Level {0}", filled in.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> values) => string.Format(Get(key), values);

    public static string GetOrDefault(string key, string defaultValue) =>
        Globals.Configs.LocalizationTable.ContainsKey(key) ? Get(key) : defaultValue;

    public static Sprite? GetLanguageFlag(string? languageKey) =>
        ResourcesManager.GetSprite(Globals.Configs.LocalizationLanguageTable.Find(languageKey)?.FlagResourceIdRef);

    public static bool IsLocaleSupported(this LocalizationLanguageConfig language) =>
        language.AllowedPlatforms.Contains(EnvironmentPlatformLib.GetCurrentPlatform());

    /// <summary>Changes the language for good, and has the open screens read their texts again.</summary>
    public static void SwitchTo(string languageId)
    {
        PlayerSettingsManager.SelectedLocalizationId = languageId;
        Globals.Instance.LocalizationManager.ChangeLanguage(Globals.Configs, languageId);
        Services.Bus.Publish(new EventLanguageChanged(languageId));
    }
}
