/*
 * Checks that the inventory may be taken from and that the stack is consumable, then leaves the
 * effect to ItemConsumption. The withdrawal is handed over as a callback, so this command does not
 * itself reduce the stack. AssertRange is a separate static check on two owners.
 */
namespace Veltrane.Model.Items;

/// <summary>Uses one unit of a consumable, or its whole stack when its record says so.</summary>
public sealed class InventoryConsumeCommand : InventoryCellCommand
{
    public InventoryConsumeCommand(InventoryWithOwner inventoryWithOwner, int itemIndex)
        : base(inventoryWithOwner, itemIndex) { }

    public InventoryConsumeCommand(IDecoder decoder)
        : base(decoder) { }

    public override string Name => nameof(InventoryConsumeCommand);

    /// <summary>Fails when two owners stand in the location too far apart, or with a wall between them.</summary>
    public static void AssertRange(IHasInventory sourceOwner, IHasInventory targetOwner)
    {
        // Distance matters only between two different owners that both have a location object; any
        // other pair passes unchecked.
        if (
            sourceOwner == targetOwner
            || sourceOwner is not IHasLocationObject { LocationObject: { } source }
            || targetOwner is not IHasLocationObject { LocationObject: { } target }
        )
            return;

        var walls = Game.Instance.Location.PathFinderLocation?.WallMap;
        if (!PhysicsLib.CanInteract(source, target, Globals.Configs.Constants.MaxInteractionRadius, walls))
            throw new InvalidOperationException("Target inventory is not reachable");
    }

    protected override void Execute(IInventory inventory, IHasInventory? owner)
    {
        if (!InventoryLib.CanTake(inventory, null))
            throw new InvalidOperationException("InventoryConsumeCommand failed cuz of InventoryInteractioNType");

        var item = ItemIn(inventory);
        // A usage of another type, or none, gives null from the cast and throws before anything is
        // consumed.
        var usage =
            item.ItemIdRef.Usage as ConsumeConfig
            ?? throw new InvalidOperationException($"InventoryConsumeCommand item {item.ItemId} cannot be consumed ");
        // The callback withdraws 1 unit at ItemIndex; the bag passed is the user's, whichever
        // inventory held the item.
        ItemConsumption.Consume(
            item,
            usage,
            () => InventoryLib.WithdrawAndCreateNextAt(inventory, ItemIndex, 1),
            Game.Instance.User.InventoryBag
        );
    }
}
