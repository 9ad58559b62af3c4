namespace Veltrane.Configs;

/// <summary>A language that the game offers.</summary>
public sealed class LocalizationLanguageConfig : IConfig
{
    public string? Key { get; init; }

    /// <summary>The language's name for itself.</summary>
    public string? Title { get; init; }

    /// <summary>The id by which the language is chosen, and the name of its file.</summary>
    public string? LocalizationFolder { get; init; }

    public string? FlagResourceId { get; init; }
    public ResourceConfig? FlagResourceIdRef => Resolve(ref field, FlagResourceId);

    /// <summary>Characters per second at which dialogs are typed out.</summary>
    public float DialogTextSpeed { get; init; }

    public ConfigList<string> AllowedPlatforms { get; init; } = [];

    /// <summary>The device languages, such as "english", that choose this language by themselves.</summary>
    public ConfigList<string> DeviceLocals { get; init; } = [];
}
