namespace Veltrane.Client.UI;

/// <summary>Foresees whether the model will carry a move out, so that it is never sent one that fails.</summary>
internal static class MoveRules
{
    public static bool Allows(IInventory source, int from, IInventory destination, int to)
    {
        if (
            (source == destination && from == to)
            || source.ItemAtIndex(from) is not { } item
            || !InventoryLib.CanTake(source, destination)
        )
            return false;

        // An item's main slot may be one that this inventory lacks: the player has none for a mech's module.
        if (destination is InventoryWithSlots equipment && equipment.ItemAndSlotAtIndex(to) is null)
            return false;

        if (destination.ItemAtIndex(to) is { } occupant)
        {
            if (item.ItemIdRef.IsStackable() && item.ItemId == occupant.ItemId)
                return true;
            if (!source.IsSlotValidForItem(occupant.ItemIdRef, from) || !InventoryLib.CanTake(destination, source))
                return false;
        }

        return destination.IsSlotValidForItem(item.ItemIdRef, to)
            && source.CanSwapOrWithdraw(from, destination, to)
            && destination.CanSwapOrWithdraw(to, source, from);
    }

    /// <summary>Whether an item may leave its cell for good: a worn backpack may not while its cells hold items.</summary>
    public static bool CanWithdraw(SlotBase slot) => slot.Inventory.CanSwapOrWithdraw(slot.Index, null, Item.NoIndex);
}
