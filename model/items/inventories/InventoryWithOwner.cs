namespace Veltrane.Model.Items;

/// <summary>An inventory paired with its owner, which is how commands name it.</summary>
public sealed class InventoryWithOwner(IHasInventory? owner, IInventory? inventory)
{
    public InventoryWithOwner(IHasInventory? owner, InventoryType type)
        : this(owner, owner?.GetInventoryByType(type)) { }

    public IHasInventory? Owner { get; } = owner;

    /// <summary>Null when the owner has no inventory of the type that was asked for.</summary>
    public IInventory? Inventory { get; } = inventory;

    /// <summary>The inventory, for callers that cannot go on without one.</summary>
    public IInventory RequiredInventory =>
        Inventory ?? throw new InvalidOperationException($"{Owner} has no such inventory");
}
