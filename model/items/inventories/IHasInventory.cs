namespace Veltrane.Model.Items;

/// <summary>An owner of inventories: the player, a location object or a transport.</summary>
public interface IHasInventory
{
    InventoryBag InventoryBag { get; }

    InventoryWithSlots InventoryWithSlots { get; }

    /// <summary>The size of the bag without the cells that equipment adds.</summary>
    int DefaultInventoryBagCapacity { get; }

    IInventory? GetInventoryByType(InventoryType type);

    InventoryWithOwner GetInventoryWithOwner(InventoryType type);

    InventoryType GetInventoryType(IInventory inventory);
}
