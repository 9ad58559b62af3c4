namespace Veltrane.Model.World;

/// <summary>What the upgrades of objects and of transports share: the price, and passing the contents on without loss.</summary>
internal static class InventoryHandover
{
    public static bool IsHeldBy(this ItemSetConfig price, IInventory inventory) =>
        price.Items.All(entry => InventoryLib.HasItem(inventory, entry.ItemId, entry.Amount));

    /// <summary>What finds no room in the new bag goes to the player's endless bag.</summary>
    public static void MoveBag(IHasInventory from, IHasInventory to)
    {
        InventoryLib.PutAllItems(from.InventoryBag, to.InventoryBag);
        SpillIntoEndlessBag(from.InventoryBag);
    }

    /// <summary>Items keep their slots where they can; the rest take any free slot that accepts them, or else go to the endless bag.</summary>
    public static void MoveSlots(InventoryWithSlots from, InventoryWithSlots to)
    {
        foreach (var item in from.Items.ToArray())
            TryMove(item, to.Slots.Where(slot => slot.SlotIndex == item.InventoryIndex));
        foreach (var item in from.Items.ToArray())
            TryMove(item, to.Slots);

        SpillIntoEndlessBag(from);
        from.CallChange();
        to.CallChange();

        void TryMove(Item item, IEnumerable<IInventorySlot> candidates)
        {
            if (
                candidates.FirstOrDefault(slot =>
                    slot.IsValidForItem(item.ItemIdRef) && to.ItemAtIndex(slot.SlotIndex) is null
                )
                is not { } free
            )
                return;

            from.RemoveAtIndex(item.InventoryIndex);
            item.InventoryIndex = free.SlotIndex;
            to.Put(item);
        }
    }

    private static void SpillIntoEndlessBag(IInventory inventory)
    {
        var endlessBag = Game.Instance.User.EndlessBag;
        foreach (var item in inventory.Items.ToArray())
        {
            endlessBag.Put(inventory.RemoveAtIndex(item.InventoryIndex));
            NotificationCenter.Changed(endlessBag);
        }
    }
}
