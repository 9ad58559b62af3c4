namespace Veltrane.Configs;

/// <summary>Chooses the document from which a fresh location is built.</summary>
public sealed class LocationGeneratorConfig : IConfig
{
    public string? Key { get; init; }

    /// <summary>The first entry whose restriction holds is drawn from.</summary>
    public ConfigList<LocationGeneratorItemConfig> Generators { get; init; } = [];

    /// <summary>The name of the document used when no entry holds.</summary>
    public string? DefaultJson { get; init; }
}

/// <summary>Documents to draw from while a restriction holds.</summary>
public sealed class LocationGeneratorItemConfig : IConfig
{
    public RestrictionItemConfig? Restriction { get; init; }

    /// <summary>Names of location documents.</summary>
    public ConfigList<string> Jsons { get; init; } = [];
}
