/*
 * Decodes the "LocationObjects" list one record at a time, as the loop in the Location constructor
 * asks for the next, so each object is added before the following record is built. Read fetches
 * the IsBorn flag once for the whole document, and TryRead filters and builds each record by it. A
 * null from TryRead means the record is skipped, while an exception ends the loading.
 */
namespace Veltrane.Model.World;

/// <summary>Turns the object records of a location document into objects, dropping stale corpses and avatars.</summary>
internal static class LocationObjectReader
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(Location));

    /// <summary>Lazy, so that an object's born bonus finds the earlier ones already in the location.</summary>
    public static IEnumerable<LocationObjectBase> Read(IDecoder document, Location location, Conversion conversion)
    {
        // A document without the flag counts as born, so its records are restored as saved
        // objects; only an explicit false sends them through LocationObject.Born, which takes no
        // conversion.
        var isBorn = document.DecodeBoolOrDefault("IsBorn", true);
        foreach (var record in document.DecodeList("LocationObjects"))
        {
            if (TryRead(record, location, isBorn, conversion) is { } read)
                yield return read;
        }
    }

    private static LocationObjectBase? TryRead(IDecoder record, Location location, bool isBorn, Conversion conversion)
    {
        try
        {
            if (
                LocationObjectBase.GetTemplateId(record) == Globals.Configs.Constants.AvatarCorpseId
                && !IsValidCorpse(record)
            )
                return null;

            var read = isBorn
                ? CreateLocationObject(record, location, conversion)
                : LocationObject.Born(record, location);
            // An avatar's id is compared only after it has been built, so a stale one is created
            // and then dropped.
            return read is LocationAvatar && read.Id != Game.Instance.User.LastAvatarId ? null : read;
        }
        catch (Exception exception)
        {
            Log.Error($"Can't parse object, exception: {exception}");
            Log.Error($"Can't parse object, json details: {record}");
            // Rethrown out of the caller's loop, so a bad record stops the location from loading
            // instead of silently losing an object.
            throw;
        }
    }

    private static bool IsValidCorpse(IDecoder record)
    {
        var user = Game.Instance.User;
        // The timer must lie strictly ahead: with rotsAt 500 the corpse is kept at tick 499 and
        // dropped at 500.
        return !string.IsNullOrEmpty(user.LastCorpseId)
            && LocationObjectBase.GetId(record) == user.LastCorpseId
            && Globals.Configs.Constants.CorpseLifeTimerId is { } timerId
            && user.Timers.TryGetValue(timerId, out var rotsAt)
            && rotsAt > Game.Instance.Ticks;
    }

    private static LocationObjectBase CreateLocationObject(IDecoder record, Location location, Conversion conversion)
    {
        LocationObjectBase saved =
            LocationObjectBase.GetTemplateId(record) is { } templateId
            && templateId == Globals.Configs.Constants.AvatarId
                ? Game.Instance.CreateAvatar(
                    templateId,
                    LocationObjectBase.GetPosition(record),
                    LocationObjectBase.GetAngle(record),
                    location,
                    LocationObjectBase.GetId(record)
                )
                : new LocationObject(record, location, conversion);
        if (conversion != Conversion.ToPvP || saved.TemplateIdRef.PvpLocationObjectIdRef is not { } pvpTemplate)
            return saved;

        // The bag is decoded again from the record, with the saved object's interaction type and
        // template, then emptied into the variant, which keeps the position, angle and id.
        var contents = new InventoryBag(
            record.DecodeObject("InventoryBag"),
            saved.InventoryBag.InventoryInteractionType,
            saved.TemplateId
        );
        var variant = LocationObject.Create(saved.Position, saved.Angle, location, pvpTemplate, saved.Id);
        InventoryLib.PutAllItems(contents, variant.InventoryBag);
        return variant;
    }
}
