namespace Veltrane.Client.UI;

/// <summary>The bag in which a frame or a mech collects the parts of its next stage, taking no more than it needs.</summary>
internal readonly struct PartsBin(InventoryWithOwner inventory)
{
    private const int NothingStays = -1;

    private InventoryBag Bag => (InventoryBag)inventory.RequiredInventory;

    public int Missing(ItemWithCountConfig part) => Math.Max(0, part.Amount - InventoryLib.CountItem(Bag, part.ItemId));

    /// <summary>Writes on a cell how much of a part is in, in red while that is too little.</summary>
    public void ShowCount(SlotBase cell, ItemWithCountConfig part)
    {
        var missing = Missing(part);
        cell.ForceUpdateCapacityText(
            true,
            $"<color={(missing > 0 ? "red" : "white")}>{part.Amount - missing}</color>/{part.Amount}"
        );
    }

    /// <summary>Moves in as much of a cell's stack as is missing; false when nothing is.</summary>
    public bool TryFill(SlotBase from, ItemWithCountConfig part)
    {
        var missing = Missing(part);
        if (missing == 0 || from.Item is not { Quantity: var offered })
            return false;

        from.InventoryWindowUi?.PlayMoveItemSound();
        var staysBehind = offered > missing ? offered - missing : NothingStays;
        Services.ModelService.ProcessCommand(
            new InventoryMoveCommand(from.InventoryWithOwner, from.Index, inventory, GetFreeIndexSlot(), staysBehind)
        );
        return true;
    }

    /// <summary>A full bag gets another cell, outside any command: the next upload carries its new size.</summary>
    private int GetFreeIndexSlot()
    {
        if (InventoryLib.FindFirstSlot(Bag, null, InventoryEnumeratorMask.Empty) is { } free)
            return free.Index;

        Bag.SetCapacity(Bag.Capacity + 1);
        return Bag.Capacity - 1;
    }
}
