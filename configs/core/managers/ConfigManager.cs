using System.Text;

namespace Veltrane.Configs;

/// <summary>Serves the configuration files of a storage, reading each on first use.</summary>
/// <remarks>Nothing is ever read again: new files take effect through a new manager.</remarks>
public sealed class ConfigManager(IConfigStorage storage, ILocalizationmanager localizationManager)
    : ConfigManagerGenerated,
        IHashCodeSource
{
    public const string CommonFolder = "/Configs/common/";
    public const string LocalizationFolder = "/Configs/localization/";

    /// <summary>Shows every text as its key with the letters crossed out, which exposes text that is not localized.</summary>
    public const string TestLanguage = "xx";

    private string? _lastLanguage;
    private Dictionary<string, string?> _localizationDict = [];

    /// <summary>Taken at once, before a download can replace the files.</summary>
    public int HashSum { get; } = new ConfigsHashSumCalculator(storage, CommonFolder).GetConfigsHashSum();

    public static string GetPath(string name) => $"{CommonFolder}{name}.json";

    public static string GetLanguagePath(string language) => $"{LocalizationFolder}{language}.json";

    /// <exception cref="KeyNotFoundException">The current language has no such key.</exception>
    public override string Localize(string key)
    {
        var language = localizationManager.CurrentLanguage;
        if (language == TestLanguage)
            return string.Concat(key.EnumerateRunes().Select(rune => Rune.IsLetter(rune) ? "X" : rune.ToString()));

        if (language != _lastLanguage)
        {
            // Noted before the read: a bad file fails once, and then the texts loaded before it go on serving.
            _lastLanguage = language;
            _localizationDict = ReadLanguage(language ?? "");
        }

        return _localizationDict.TryGetValue(key, out var text)
            ? text ?? ""
            : throw new KeyNotFoundException($"Localization value {key} not found for language {_lastLanguage}");
    }

    protected override ConfigTable<T> GetTableConfig<T>(string name) =>
        Read(GetPath(name), (text, path) => ConfigSerializer.ReadTable<T>(text, path, this));

    protected override T GetConfig<T>(string name) =>
        Read(GetPath(name), (text, path) => ConfigSerializer.Read<T>(text, path, this));

    private Dictionary<string, string?> ReadLanguage(string language)
    {
        // Language ids come from a downloaded table.
        var path = GetLanguagePath(language);
        return SafePath.StaysInside(path[LocalizationFolder.Length..])
            ? Read(path, (text, source) => ConfigSerializer.Read<Dictionary<string, string?>>(text, source))
            : throw new ConfigException(path, new FileNotFoundException("The localization folder has no such file"));
    }

    private T Read<T>(string path, Func<string, string, T> parse)
    {
        try
        {
            return parse(storage.ReadTextFile(path), path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ConfigException(path, exception);
        }
    }
}
