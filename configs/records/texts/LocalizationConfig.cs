namespace Veltrane.Configs;

/// <summary>One text of the interface.</summary>
public sealed class LocalizationConfig : IConfig
{
    public string? Key { get; init; }

    public string Value => Localize(ValueKey);
    public string? ValueKey { get; init; }
}
