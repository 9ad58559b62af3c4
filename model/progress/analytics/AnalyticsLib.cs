using System.Globalization;

namespace Veltrane.Model.Progress;

/// <summary>Builds the gameplay events that the model reports; their names and fields are fixed by the back end.</summary>
public static class AnalyticsLib
{
    public const string MovementTypeWalk = "walk";
    public const string MovementTypeRun = "run";

    private const string None = "none";
    private const string Null = "null";
    private const string Unexpected = "UnexpectedBehaviour";

    /// <summary>The equipment slots reported, in the order of the reported text.</summary>
    public static readonly IReadOnlyList<string> Slots =
    [
        "weapon",
        "bag",
        "pocket",
        "pocket2",
        "head",
        "body",
        "legs",
        "feet",
    ];

    /// <summary>Orders the bag's items for a report.</summary>
    public static readonly Comparison<Item> ItemComparison = (a, b) => string.CompareOrdinal(a.ItemId, b.ItemId);

    public static readonly Func<InventoryWithSlots, string, string> ItemIdInSlotGetter = GetItemIdInSlot;

    public static readonly Func<InventoryWithSlots, string, string> ItemCountInSlotGetter = GetItemCountInSlot;

    public static void SendMapMovement(
        MapMovement movement,
        string movementType,
        long movementId,
        int currentEnergy,
        string? transportId
    )
    {
        var slots = Globals.Configs.MapSlotTable;
        var target = slots.Find(movement.TargetSlotId);
        Platform.Track(
            "global_map_move",
            new()
            {
                ["movement_id"] = movementId.ToString(CultureInfo.InvariantCulture),
                ["start_location_id"] = GetValueOrNone(slots.Find(movement.InitialSlotId)?.LocationId),
                ["finish_location_id"] = GetValueOrNone(target?.LocationId),
                ["move_time"] = ((int)(movement.EndAt - movement.StartAt)).DivOrZero(
                    Globals.Configs.Units.TicksPerSecond
                ),
                ["move_type"] = movementType,
                ["start_energy"] = currentEnergy,
                ["location_coords"] = target is null ? None : FormattableString.Invariant($"{target.X}/{target.Y}"),
                ["transport_id"] = transportId,
            }
        );
    }

    /// <summary>Reports a hit if it killed, and the player's death if it was the player.</summary>
    public static void SendDamageAnalytics(ILocationObject target, string? itemId, bool isDeadAfterHit)
    {
        if (!isDeadAfterHit)
            return;

        var equipment = GetUserEquipment(ItemIdInSlotGetter);
        Platform.Track(
            "kill",
            new()
            {
                ["location_object_id"] = target.TemplateIdRef.Key,
                ["location_object_category"] = GetValueOrNone(target.TemplateIdRef.Statistics?.ObjectCategory),
                ["health"] = Game.Instance.User.Parameters.Get("health"),
                ["equip"] = equipment,
                ["weapon"] = itemId,
            }
        );
        if (target.IsPlayer)
            Platform.Track("death", new() { ["equip"] = equipment });
    }

    /// <summary>Reports what the player brings to any location but home.</summary>
    public static void SendLocationEnter(Location location)
    {
        if (!LocationLib.IsPlayerAtHome)
            Platform.Track("start_location", Belongings());
    }

    public static void SendLocationExit() => Platform.Track("LocationExit", Belongings());

    /// <summary>Logs and reports a state that should not occur.</summary>
    public static void ReportUnexpectedBehaviour(string message, string source, Exception? e = null)
    {
        Platform.Log.Error(Unexpected, e, message);
        Platform.Track(
            Unexpected,
            new()
            {
                ["Source"] = source,
                ["Exception"] = e?.ToString() ?? Null,
                ["Message"] = message,
            }
        );
    }

    private static Dictionary<string, object?> Belongings()
    {
        var (ids, quantities) = GetInventoryBagItems();
        return new()
        {
            ["inventory_items"] = ids,
            ["inventory_items_count"] = quantities,
            ["equip"] = GetUserEquipment(ItemIdInSlotGetter),
            ["equip_count"] = GetUserEquipment(ItemCountInSlotGetter),
        };
    }

    /// <summary>The ids and the quantities of the items in the player's bag, in the order of their ids.</summary>
    public static (string Ids, string Quantities) GetInventoryBagItems()
    {
        List<Item> items = [.. Game.Instance.User.InventoryBag.Items];
        items.Sort(ItemComparison);
        return (
            string.Join('/', items.Select(item => item.ItemId)),
            string.Join('/', items.Select(item => item.Quantity))
        );
    }

    /// <summary>What the getter tells of each reported slot of the player's equipment, joined by "/".</summary>
    public static string GetUserEquipment(Func<InventoryWithSlots, string, string> itemInfoGetter) =>
        string.Join('/', Slots.Select(slotId => itemInfoGetter(Game.Instance.User.InventoryWithSlots, slotId)));

    public static string GetItemIdInSlot(InventoryWithSlots slots, string slotId) =>
        WornIn(slots, slotId)?.ItemId ?? Null;

    public static string GetItemCountInSlot(InventoryWithSlots slots, string slotId) =>
        WornIn(slots, slotId)?.Quantity.ToString(CultureInfo.InvariantCulture) ?? Null;

    /// <summary>A reported slot that the game does not have counts as empty: a report must not stop a kill or an exit.</summary>
    private static Item? WornIn(InventoryWithSlots slots, string slotId) =>
        Globals.Configs.SlotTable.ContainsKey(slotId) ? slots.ItemInSlot(slotId) : null;

    public static string GetValueOrNone(string? value) => string.IsNullOrEmpty(value) ? None : value;
}
