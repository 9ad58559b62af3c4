namespace Veltrane.Configs;

/// <summary>An optional part of a location.</summary>
public abstract class LocationComponentConfig : IConfig;

/// <summary>The rectangle, in atoms, in which the player may build.</summary>
public sealed class LocationComponentBuildingZoneConfig : LocationComponentConfig
{
    /// <summary>The lower corner, counted from one cell inside the exit strip.</summary>
    public PositionItemConfig? StartPosition { get; init; }

    public int Width { get; init; }
    public int Height { get; init; }
}

/// <summary>The picture and scale of a location's minimap.</summary>
public sealed class LocationComponentMinimapConfig : LocationComponentConfig
{
    public string? BackgroundId { get; init; }
    public ResourceConfig? BackgroundIdRef => Resolve(ref field, BackgroundId);

    /// <summary>Hundredths; 0 counts as 100.</summary>
    public int Scale { get; init; }
}
