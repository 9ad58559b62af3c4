namespace Veltrane.Configs;

/// <summary>The name of an interface element that other records may refer to.</summary>
public sealed class InterfaceConfig : IConfig
{
    public string? Key { get; init; }
}
