namespace Veltrane.Model.World;

/// <summary>A slot whose location is fixed by the tables, and which is therefore never saved.</summary>
public sealed class SlotInfoStatic(string slotId) : ISlotInfo
{
    public MapSlotConfig MapSlotConfig { get; } = MapLib.GetSlotConfig(slotId);

    public string SlotId => MapSlotConfig.Key.Required();

    public string LocationId => MapSlotConfig.LocationId ?? "";

    public LocationConfig? LocationConfig => MapSlotConfig.LocationIdRef;

    public string Title => Globals.Configs.LocationTable[LocationId].Title;

    public string StorageKey => LocationId;
}
