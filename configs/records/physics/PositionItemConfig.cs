namespace Veltrane.Configs;

/// <summary>A pair of coordinates: atoms in a location, and its owner's unit elsewhere.</summary>
public sealed class PositionItemConfig : IConfig
{
    public int X { get; init; }
    public int Y { get; init; }
}
