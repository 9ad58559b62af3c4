namespace Veltrane.Configs;

/// <summary>A group of templates that scripts count and hints point at.</summary>
public sealed class LocationObjectSetConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }

    public ConfigList<string> LocationObjects { get; init; } = [];
    public ConfigList<LocationObjectConfig> LocationObjectsList => ResolveAll(ref field, LocationObjects);
}
