namespace Veltrane.Model.World;

/// <summary>Makes the copy of a location that a raider gets to see.</summary>
public static class LocationMapper
{
    public static Location MapToPvp(Location location) =>
        new(
            new JsonDecoder(JsonEncoder.ToJson(location)),
            location.Config.Key.Required(),
            location.StorageKey,
            Conversion.ToPvP
        );
}
