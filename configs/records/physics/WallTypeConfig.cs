namespace Veltrane.Configs;

/// <summary>A layer of walls for one kind of mover.</summary>
public sealed class WallTypeConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }
}
