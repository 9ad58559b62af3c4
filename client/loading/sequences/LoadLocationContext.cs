namespace Veltrane.Client.Loading;

/// <summary>How a location is asked for.</summary>
public enum EnterLocationMode
{
    /// <summary>Through its slot on the world map.</summary>
    Default,

    /// <summary>By its own id.</summary>
    Cheat,
}

/// <summary>Which location to enter, and where in it.</summary>
public sealed record LoadLocationContext(EnterLocationMode Mode, string? SpawnPointId)
{
    public string LocationId { get; init; } = "";
    public string SlotId { get; init; } = "";
    public Conversion Conversion { get; init; }

    public static LoadLocationContext CreateEnterLocation(string slotId, string? spawnPointId) =>
        new(EnterLocationMode.Default, spawnPointId) { SlotId = slotId };

    public static LoadLocationContext CreateEnterLocationCheat(string locationId, string? spawnPointId) =>
        new(EnterLocationMode.Cheat, spawnPointId) { LocationId = locationId };
}

/// <summary>Stands for the end of the primary loading on the bus. It has a listener, but nothing publishes it.</summary>
public sealed record EventPrimaryLoaderCompleted;
