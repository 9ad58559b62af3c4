/*
 * Removes the whole stack after asking the inventory's permission, then announces the change,
 * records the loss and updates whatever depends on the owner's capacity.
 */
namespace Veltrane.Model.Items;

/// <summary>Throws a stack away.</summary>
public sealed class InventoryDestroyCommand : InventoryCellCommand
{
    public InventoryDestroyCommand(InventoryWithOwner inventoryWithOwner, int itemIndex)
        : base(inventoryWithOwner, itemIndex) { }

    public InventoryDestroyCommand(IDecoder decoder)
        : base(decoder) { }

    public override string Name => nameof(InventoryDestroyCommand);

    protected override void Execute(IInventory inventory, IHasInventory? owner)
    {
        // The null target and NoIndex stand for a withdrawal without a destination.
        if (!inventory.CanSwapOrWithdraw(ItemIndex, null, Item.NoIndex))
            throw new InvalidOperationException(
                $"InventoryDestroyCommand: Inventory = {inventory}, ItemIndex = {ItemIndex}"
            );

        // Fetched before the removal because its kind and quantity are still needed afterwards; a
        // stack of 5 is tracked as -5.
        var item = ItemIn(inventory);
        inventory.RemoveAtIndex(ItemIndex);
        inventory.CallChange();
        InventoryAnaliticLib.TrackItemAction("delete", item.ItemIdRef, -item.Quantity);
        InventoryLib.UpdateCapacityDependentInventory(new InventoryWithOwner(owner, inventory));
    }
}
