/*
 * Lets InventoryLib.Split divide the stack within its own inventory, then records the separation.
 */
namespace Veltrane.Model.Items;

/// <summary>Halves a stack into the next free position.</summary>
public sealed class InventorySplitCommand : InventoryCellCommand
{
    public InventorySplitCommand(InventoryWithOwner inventoryWithOwner, int itemIndex)
        : base(inventoryWithOwner, itemIndex) { }

    public InventorySplitCommand(IDecoder decoder)
        : base(decoder) { }

    public override string Name => nameof(InventorySplitCommand);

    protected override void Execute(IInventory inventory, IHasInventory? owner)
    {
        var item = ItemIn(inventory);
        // Read before the split, which lowers the stack's quantity, so that splitting a stack of
        // 10 is tracked with 10 and not with what remains.
        var wholeStack = item.Quantity;
        InventoryLib.Split(inventory, ItemIndex);
        InventoryAnaliticLib.TrackUserInventoryEvent(
            inventory,
            inventory.InventoryAnaliticSource,
            InventoryAnaliticLib.InventoryActionType.Separate,
            item.ItemIdRef,
            wholeStack
        );
    }
}
