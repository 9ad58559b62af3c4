namespace Veltrane.Model.World;

/// <summary>A place on the world map and the location that it holds.</summary>
public interface ISlotInfo
{
    string SlotId { get; }

    string LocationId { get; }

    string Title { get; }

    MapSlotConfig MapSlotConfig { get; }

    LocationConfig? LocationConfig { get; }

    /// <summary>The key under which the server keeps the location's state.</summary>
    string StorageKey { get; }
}
