/*
 * Ties a map slot to a location and storage key supplied at run time instead of those of the table
 * row. The constructor looks up both rows, and Encode writes only the ids, the key and an own
 * title, so loading looks the rows up again.
 */
namespace Veltrane.Model.World;

/// <summary>A slot that a script has given a location.</summary>
public sealed class SlotInfoDynamic : ISlotInfo, IEncodable
{
    private readonly string? _title;

    public SlotInfoDynamic(string slotId, string? locationId, string? storageKey, string? title)
    {
        // The parameters are nullable because CreateFromDecoder passes on what DecodeString
        // returns; a null ends here.
        ArgumentNullException.ThrowIfNull(locationId);
        ArgumentNullException.ThrowIfNull(storageKey);
        MapSlotConfig = MapLib.GetSlotConfig(slotId);
        SlotId = slotId;
        LocationId = locationId;
        LocationConfig = Globals.Configs.LocationTable.Find(locationId);
        StorageKey = storageKey;
        _title = title;
    }

    public string SlotId { get; }

    public string LocationId { get; }

    public string Title => _title ?? Globals.Configs.LocationTable[LocationId].Title;

    public MapSlotConfig MapSlotConfig { get; }

    public LocationConfig? LocationConfig { get; }

    public string StorageKey { get; }

    public static SlotInfoDynamic CreateFromDecoder(IDecoder decoder) =>
        new(
            decoder.DecodeRequiredString("SlotId"),
            decoder.DecodeString("LocationId"),
            decoder.DecodeString("StorageKey"),
            decoder.DecodeStringOrNull("Title")
        );

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("SlotId", SlotId);
        encoder.Encode("LocationId", LocationId);
        // Left out when null, so that a loaded slot again falls back to the location's title.
        if (_title is not null)
            encoder.Encode("Title", _title);
        encoder.Encode("StorageKey", StorageKey);
    }
}
