namespace Veltrane.Configs;

/// <summary>The length of a tick and of a metre.</summary>
public sealed class UnitsConfig : IConfig
{
    public int TicksPerSecond { get; init; }

    /// <summary>Atoms in a metre.</summary>
    public int UnitsPerMeter { get; init; }
}
