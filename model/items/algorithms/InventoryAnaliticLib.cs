namespace Veltrane.Model.Items;

/// <summary>Reports what the player does with items.</summary>
public static class InventoryAnaliticLib
{
    private const string ItemActionEvent = "item_action";

    /// <summary>What happened to a stack in the inventory that is reported.</summary>
    public enum InventoryActionType
    {
        Add,
        Remove,
        Separate,
    }

    /// <summary>Reports a change of the player's bag or equipment; any other inventory is passed over.</summary>
    /// <param name="inventoryAnaliticSource">The place that the units came from or went to.</param>
    public static void TrackUserInventoryEvent(
        IInventory? inventory,
        string? inventoryAnaliticSource,
        InventoryActionType actionType,
        ItemConfig itemConfig,
        int quantity
    )
    {
        if (!InventoryLib.IsUserInventory(inventory))
            return;

        var isBag = inventory is InventoryBag;
        var action = actionType switch
        {
            InventoryActionType.Add => isBag ? "put_in" : "equip",
            InventoryActionType.Remove => isBag ? "put_out" : "unequip",
            _ => isBag ? "separate" : null,
        };
        if (action is null)
            return;

        Platform.Track(
            isBag ? "inventory" : ItemActionEvent,
            new()
            {
                ["action_type"] = action,
                ["place"] = inventoryAnaliticSource,
                ["item_id"] = itemConfig.Key,
                ["item_category"] = CategoryOf(itemConfig),
                ["quantity"] = quantity,
            }
        );
    }

    public static void TrackItemUsage(Item item, int consumedQuantity) =>
        TrackItemAction("use", item.ItemIdRef, -consumedQuantity);

    /// <summary>Reports units that came into being or, with a negative quantity, ceased to be.</summary>
    public static void TrackItemAction(string action, ItemConfig itemConfig, int quantity) =>
        Platform.Track(
            ItemActionEvent,
            new()
            {
                ["action_type"] = action,
                ["item_id"] = itemConfig.Key,
                ["item_category"] = CategoryOf(itemConfig),
                ["quantity"] = quantity,
            }
        );

    internal static void TrackMove(ItemConfig kind, int quantity, IInventory source, IInventory destination)
    {
        TrackUserInventoryEvent(
            source,
            destination.InventoryAnaliticSource,
            InventoryActionType.Remove,
            kind,
            quantity
        );
        TrackUserInventoryEvent(destination, source.InventoryAnaliticSource, InventoryActionType.Add, kind, quantity);
    }

    /// <summary>Reports the stack, if any, that a swap sent back to the source.</summary>
    internal static void TrackDisplaced(Item? item, IInventory source, IInventory destination)
    {
        if (item is null)
            return;

        TrackUserInventoryEvent(
            source,
            destination.InventoryAnaliticSource,
            InventoryActionType.Add,
            item.ItemIdRef,
            item.Quantity
        );
        TrackUserInventoryEvent(
            destination,
            source.InventoryAnaliticSource,
            InventoryActionType.Remove,
            item.ItemIdRef,
            item.Quantity
        );
    }

    private static string? CategoryOf(ItemConfig kind) =>
        kind.Statistics is { } statistics ? statistics.ItemCategory : "none";
}
