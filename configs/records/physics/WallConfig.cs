namespace Veltrane.Configs;

/// <summary>A row of wall pieces that an object lays into a wall map.</summary>
public sealed class WallConfig : IConfig
{
    public string? Key { get; init; }

    /// <summary>One entry a cell, centred on the object: above 0 is a piece, anything else a gap.</summary>
    public ConfigList<int> Walls { get; init; } = [];
}
