namespace Veltrane.Configs;

/// <summary>The texts of the panel that announces an event location.</summary>
public sealed class LocationInfoWindowConfig : IConfig
{
    public string? Key { get; init; }

    public string Title => Localize(TitleKey);
    public string? TitleKey { get; init; }

    public string Description => Localize(DescriptionKey);
    public string? DescriptionKey { get; init; }
}
