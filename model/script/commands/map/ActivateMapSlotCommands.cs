/*
 * Fills slots of the user's global map with locations, and counts the filled ones.
 * ActivateMapSlotCommand walks its list until a free slot takes the location;
 * UpdateActiveMapSlotsCommand swaps the locations of active slots that have no timer entry. Both
 * store a location under a key from NewStorageKey. Activation deletes the slot's timer, which lets
 * a later update pick up a dynamic slot.
 */
namespace Veltrane.Model.Script.Commands;

/// <summary>Puts a location into the first free slot of a list and, if asked, into the taken ones before it.</summary>
public sealed class ActivateMapSlotCommand()
    : ScriptAction("locationId:location", "replace", "locationInfoWindowId?:locationInfoWindow", "slots[]:mapSlot")
{
    private const string RaidLocationType = "raid";

    /// <summary>A key that no location was saved under yet, so that the slot starts with fresh contents.</summary>
    internal static string NewStorageKey(GlobalMap map, string locationId) => $"{locationId}-{map.GenerateId()}";

    protected override void Run(ScriptCall call)
    {
        var (locationId, replace) = (call.Key("locationId"), call.Boolean("replace"));
        var window = call.OptionalText("locationInfoWindowId") is { } windowId
            ? Tables.LocationInfoWindowTable.Find(windowId) ?? throw Failure($"locationInfoWindow {windowId} not found")
            : null;
        var user = call.User;
        var map = user.GlobalMap;
        // Elements are evaluated one at a time, so those after the first free slot never run, and
        // an unknown slot id fails with earlier replacements already made. With A taken and B and
        // C free, B is filled and C left alone; A is overwritten only if replace is set. With no
        // free slot and no replace, nothing changes.
        foreach (var element in call.List("slots"))
        {
            var slotId = call.Evaluate(element).AsString();
            var slot =
                Tables.MapSlotTable.Find(slotId) ?? throw Failure($"trying to activate non-existent slot {slotId}");
            if (!map.IsSlotActive(slot.Key))
            {
                // An entry left under an inactive slot's key is cleared before the new one is
                // added.
                map.Slots.Remove(slot.Key.Required());
                var title = DrawTitle(Tables.LocationTable[locationId]);
                map.AddActiveSlot(slot.Key.Required(), locationId, NewStorageKey(map, locationId), title);
                NotificationCenter.AddNotification(
                    user,
                    new NotificationMapSlotActivated(slot.Key.Required(), window, Replaced: false)
                );
                if (slot.TimerId is { Length: > 0 } timerId)
                    user.Timers.Delete(timerId);
                return;
            }
            if (replace)
            {
                map.ReplaceActiveSlot(slot.Key.Required(), locationId, NewStorageKey(map, locationId));
                NotificationCenter.AddNotification(
                    user,
                    new NotificationMapSlotActivated(slot.Key.Required(), window, Replaced: true)
                );
            }
        }
    }

    // A raided base is named after its pretended owner.
    private static string? DrawTitle(LocationConfig location)
    {
        // Other types get a null title and spend no random draw.
        if (location.LocationTypeIdRef?.Key != RaidLocationType)
            return null;
        var nicknames = Tables.BotConstants.Nicknames;
        return nicknames[Game.Random(nicknames.Count)];
    }
}

/// <summary>Gives new locations to those timed slots of a list whose timers have not been started.</summary>
public sealed class UpdateActiveMapSlotsCommand() : ScriptAction("slots[]:mapSlot", "locations[]:location")
{
    protected override void Run(ScriptCall call)
    {
        var user = call.User;
        // ToList finishes the filtering before any slot is changed, so an unknown slot id fails
        // with the map untouched.
        var waiting = call.List("slots")
            .Select(element => call.Evaluate(element).AsString())
            .Select(id => Tables.MapSlotTable.Find(id) ?? throw new ArgumentException($"Invalid slotId {id}"))
            .Where(slot =>
                slot.TimerId is { Length: > 0 } timerId
                && slot.IsDynamic()
                && user.GlobalMap.IsSlotActive(slot.Key)
                && !user.Timers.Has(timerId)
            )
            .ToList();
        // The index counts waiting slots, not listed ones: if the second of three is filtered out,
        // the first and third take locations 0 and 1. Surplus locations are not evaluated; too few
        // fail at the missing index, after earlier slots were changed.
        foreach (var (i, slot) in waiting.Index())
        {
            var locationId =
                call.Evaluate(call.List("locations")[i]).AsString() ?? throw Failure($"location {i} is null");
            user.GlobalMap.ReplaceActiveSlot(
                slot.Key.Required(),
                locationId,
                ActivateMapSlotCommand.NewStorageKey(user.GlobalMap, locationId)
            );
        }
    }
}

/// <summary>The dynamic slots that hold a location, of any type or of one.</summary>
public sealed class CountActiveMapSlotsCommand() : ScriptNumber("locationTypeId?:locationType")
{
    protected override long Compute(ScriptCall call)
    {
        // An empty id is treated like a missing one, and the count then covers all types.
        var type = call.OptionalText("locationTypeId") is { Length: > 0 } id
            ? Find(Tables.LocationTypeTable, id, "locationType")
            : null;
        var map = call.User.GlobalMap;
        var count = 0;
        foreach (var (slotId, slot) in map.Slots)
        {
            // A slot whose LocationConfig is null matches no type, so it can count only when none
            // is asked for.
            if (
                slot.MapSlotConfig.IsDynamic()
                && map.IsSlotActive(slotId)
                && (type is null || slot.LocationConfig?.LocationTypeId == type.Key)
            )
                count++;
        }
        return count;
    }
}
