/*
 * Works in two passes over one source: the equipment takes what suits its slots, then the bag
 * takes from what is left. The order matters, since a bag served first would swallow the items
 * meant for the slots.
 */
namespace Veltrane.Model.Items;

/// <summary>Empties a container into the player's equipment and then the bag, as far as they have room.</summary>
public sealed class UserTakeAllCommand : Command
{
    private readonly InventoryReference _source;

    public UserTakeAllCommand(InventoryWithOwner source) => _source = new(source);

    public UserTakeAllCommand(IDecoder decoder) => _source = new(decoder.DecodeObject("SourceInventory"));

    public override string Name => nameof(UserTakeAllCommand);

    public override void Execute()
    {
        var source = _source.Resolve().RequiredInventory;
        var user = Game.Instance.User;

        RequireAllowed(source, user.InventoryWithSlots);
        InventoryLib.PutAllItemsInSlotsBySkill(source, user.GetInventoryWithOwner(InventoryType.InventoryWithSlots));

        // Permission depends on the pair of inventories, so it is asked again for the bag; by now
        // the equipment has already received its share.
        RequireAllowed(source, user.InventoryBag);
        InventoryLib.PutAllItems(source, user.InventoryBag);
    }

    public override void EncodeFields(IEncoder encoder) => encoder.Encode("SourceInventory", _source);

    private void RequireAllowed(IInventory from, IInventory to)
    {
        if (!InventoryLib.CanTake(from, to))
        {
            throw new InvalidOperationException(
                $"{Name} failed cuz of from.InventoryInteractionType = {from.InventoryInteractionType}, "
                    + $"to.InventoryInteractionType = {to.InventoryInteractionType}"
            );
        }
    }
}
