namespace Veltrane.Configs;

/// <summary>How one asset bundle is loaded and kept.</summary>
public sealed class BundleConfig : IConfig
{
    public string? Key { get; init; }

    /// <summary>Loaded with every location but the starting one.</summary>
    public bool AlwaysPreload { get; init; }

    public bool KeepInMemory { get; init; }

    /// <summary>Larger values load earlier in the background.</summary>
    public int LoadPriority { get; init; }
}
