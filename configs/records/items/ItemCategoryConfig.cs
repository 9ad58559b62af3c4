namespace Veltrane.Configs;

/// <summary>A category of items, and of the containers that keep them.</summary>
public sealed class ItemCategoryConfig : IConfig
{
    public string? Key { get; init; }

    public string Title => Localize(TitleKey);
    public string? TitleKey { get; init; }

    public int Order { get; init; }

    public string? IconId { get; init; }
    public ResourceConfig? IconIdRef => Resolve(ref field, IconId);

    /// <summary>The containers shown under the category; one listed twice belongs to the first category.</summary>
    public ConfigList<string> LocationObjects { get; init; } = [];
    public ConfigList<LocationObjectConfig> LocationObjectsList => ResolveAll(ref field, LocationObjects);

    public string ButtonPutTitle => Localize(ButtonPutTitleKey);
    public string? ButtonPutTitleKey { get; init; }
}
