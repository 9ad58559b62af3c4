/*
 * Builds a ConfigManager over files held in memory and installs it, with itself as the statistics
 * sink, in static places that the code under test reads. With stores the text of a file, Commit
 * builds a new manager over the storage and makes it current, and Speak changes the language for
 * that manager. Tests therefore call With first and Commit afterwards. Tracked events collect in
 * Events. As the state is static, the pack made last is the one in force.
 */
namespace Veltrane.Configs.Tests;

/// <summary>A complete but empty configuration in memory, made current, which a test fills with the files it needs.</summary>
internal sealed class ConfigPack : IStatistics
{
    private const string Languages = """
        {
          "en": { "key": "en", "localizationFolder": "en", "allowedPlatforms": ["android"], "deviceLocals": ["english"] },
          "de": { "key": "de", "localizationFolder": "de", "allowedPlatforms": ["ios"], "deviceLocals": ["german"] },
          "ru": { "key": "ru", "localizationFolder": "ru", "allowedPlatforms": ["android"], "deviceLocals": ["russian", "ukrainian"] },
          "uk": { "key": "uk", "localizationFolder": "uk", "allowedPlatforms": ["android"], "deviceLocals": ["ukrainian"] },
          "xx": { "key": "xx", "localizationFolder": "xx" },
          "evil": { "key": "evil", "localizationFolder": "../common/secret" }
        }
        """;

    public ConfigPack(string deviceLanguage = "english")
    {
        LogManager.LogChannel.Console = null;
        StatisticsSink.Current = this;
        foreach (var file in ConfigCatalogue.Files)
            With(file.Name, "{}");
        // Comes after the loop because a later With replaces the text stored earlier under the
        // same name.
        With("localizationLanguage", Languages);
        Storage[ConfigManager.GetLanguagePath("en")] = """{ "item.axe": "Axe" }""";
        Storage[ConfigManager.GetLanguagePath("ru")] = """{ "item.axe": "Топор" }""";

        Localization = new(deviceLanguage);
        Manager = Commit();
        // Runs after Commit, since ChangeLanguage is handed the current Manager.
        Speak(null);
    }

    public MemoryConfigStorage Storage { get; } = new();
    public LocalizationManager Localization { get; }
    public ConfigManager Manager { get; private set; }
    public List<(string Name, Dictionary<string, object?>? Data)> Events { get; } = [];

    /// <summary>
    /// Changes the storage but not the current Manager; returning the pack lets a Commit be chained
    /// on.
    /// </summary>
    public ConfigPack With(string name, string json)
    {
        Storage[ConfigManager.GetPath(name)] = json;
        return this;
    }

    /// <summary>Makes the item table hold one row, and reads it.</summary>
    public ItemConfig Item(string row) => With("item", $$"""{ "it": {{row}} }""").Commit().ItemTable["it"];

    /// <summary>Makes a new manager current, as the client does after a download.</summary>
    public ConfigManager Commit()
    {
        IConfig.ConfigManagerInstance = Manager = new(Storage, Localization);
        return Manager;
    }

    public void Speak(string? language) => Localization.ChangeLanguage(Manager, language);

    /// <summary>
    /// Records the event at once and ignores forceSend, so there is no buffer for SendEventsBuffer
    /// to empty.
    /// </summary>
    void IStatistics.TrackEvent(string eventType, Dictionary<string, object?>? data, bool forceSend) =>
        Events.Add((eventType, data));

    void IStatistics.SendEventsBuffer() { }
}
