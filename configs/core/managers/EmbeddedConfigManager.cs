/*
 * Answers configuration requests from two JSON texts held in memory. Initialize wraps the contents
 * in a manager and publishes it through Instance, so it has to run before Instance is first read.
 * Requests for the credentials record or the language table go to the contents object, which
 * parses each text on first use and keeps the result. Other records, other tables and localized
 * strings end in a NotSupportedException that names what was asked for.
 */
namespace Veltrane.Configs;

/// <summary>The two pieces of configuration that the application carries inside itself.</summary>
public sealed class EmbeddedConfigManagerContents(string credentialsJson, string localizationTable)
{
    public CredentialsConfig Credentials =>
        field ??= ConfigSerializer.Read<CredentialsConfig>(credentialsJson, "embedded credentials");

    public ConfigTable<LocalizationLanguageConfig> LocalizationLanguageTable =>
        field ??= ConfigSerializer.ReadTable<LocalizationLanguageConfig>(localizationTable, "embedded languages");
}

/// <summary>Serves only the credentials and the languages, until the device holds up-to-date configuration files.</summary>
public sealed class EmbeddedConfigManager(EmbeddedConfigManagerContents contents)
    : ConfigManagerGenerated,
        IHashCodeSource
{
    public static EmbeddedConfigManager Instance
    {
        get => field ?? throw new InvalidOperationException("The embedded configuration has not been initialized");
        private set;
    }

    public int HashSum => 0;

    public static void Initialize(EmbeddedConfigManagerContents contents) => Instance = new(contents);

    public override string Localize(string key) => throw NotEmbedded(key);

    /// <summary>
    /// The cast goes through object because the compiler cannot relate T to the language type; the
    /// typeof test ensures that it succeeds.
    /// </summary>
    protected override ConfigTable<T> GetTableConfig<T>(string name) =>
        typeof(T) == typeof(LocalizationLanguageConfig)
            ? (ConfigTable<T>)(object)contents.LocalizationLanguageTable
            : throw NotEmbedded(name);

    protected override T GetConfig<T>(string name) =>
        typeof(T) == typeof(CredentialsConfig) ? (T)(object)contents.Credentials : throw NotEmbedded(name);

    private static NotSupportedException NotEmbedded(string name) =>
        new($"[{name}] is not available until the configuration files have been unpacked");
}
