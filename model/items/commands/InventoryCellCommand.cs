namespace Veltrane.Model.Items;

/// <summary>A command about the stack in one position of one inventory.</summary>
public abstract class InventoryCellCommand : Command
{
    private readonly InventoryReference _inventory;

    protected InventoryCellCommand(InventoryWithOwner inventoryWithOwner, int itemIndex)
    {
        _inventory = new InventoryReference(inventoryWithOwner);
        ItemIndex = itemIndex;
    }

    protected InventoryCellCommand(IDecoder decoder)
    {
        _inventory = new InventoryReference(decoder.DecodeObject("Inventory"));
        ItemIndex = decoder.DecodeInt("ItemIndex");
    }

    protected int ItemIndex { get; }

    public sealed override void Execute()
    {
        var inventoryWithOwner = _inventory.Resolve();
        Execute(inventoryWithOwner.RequiredInventory, inventoryWithOwner.Owner);
    }

    public sealed override void EncodeFields(IEncoder encoder)
    {
        encoder.Encode("Inventory", _inventory);
        encoder.Encode("ItemIndex", ItemIndex);
    }

    protected abstract void Execute(IInventory inventory, IHasInventory? owner);

    /// <summary>The stack meant; an empty position fails under the command's name, or the one given.</summary>
    protected Item ItemIn(IInventory inventory, string? reportAs = null) =>
        inventory.ItemAtIndex(ItemIndex)
        ?? throw new InvalidOperationException($"{reportAs ?? Name} item is null {ItemIndex}");
}
