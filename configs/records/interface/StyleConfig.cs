namespace Veltrane.Configs;

/// <summary>A named colour of the interface's palette.</summary>
public sealed class StyleConfig : IConfig
{
    public string? Key { get; init; }

    /// <summary>The palette colour, such as "Green"; an unknown name gives "Blue".</summary>
    public string? Title { get; init; }
}
