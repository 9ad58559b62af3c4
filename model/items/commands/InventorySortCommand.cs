namespace Veltrane.Model.Items;

/// <summary>Sorts a bag. The server never sends it, so it is not registered.</summary>
public sealed class InventorySortCommand : Command
{
    private readonly InventoryReference _inventory;

    public InventorySortCommand(InventoryWithOwner inventoryWithOwner) => _inventory = new(inventoryWithOwner);

    public InventorySortCommand(IDecoder decoder) => _inventory = new(decoder.DecodeObject("Inventory"));

    public override string Name => nameof(InventorySortCommand);

    public override void Execute() => InventoryLib.Sort(_inventory.Resolve().RequiredInventory);

    public override void EncodeFields(IEncoder encoder) => encoder.Encode("Inventory", _inventory);
}
