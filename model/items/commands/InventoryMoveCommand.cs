/*
 * Resolves both inventories, checks permission, settles the target position and then either merges
 * the stack into one of its kind or exchanges the two positions. A merge skips the swap checks
 * that Exchange makes. Notification, capacity updates and statistics follow only once the move has
 * gone through, since a refusal throws before them.
 */
namespace Veltrane.Model.Items;

/// <summary>The player's drag of one stack: it joins a stack of its kind, or changes places with what is there.</summary>
public sealed class InventoryMoveCommand : Command
{
    private readonly InventoryReference _source;
    private readonly int _sourceIndex;
    private readonly InventoryReference _destination;
    private readonly int _destinationIndex;
    private readonly int _limitedAmount;

    /// <param name="destinationIndex">Negative for the best fit.</param>
    /// <param name="limitedAmount">When above 0, the units that stay BEHIND on a move into an empty position.</param>
    public InventoryMoveCommand(
        InventoryWithOwner source,
        int sourceIndex,
        InventoryWithOwner destination,
        int destinationIndex,
        int limitedAmount = -1
    )
    {
        _source = new InventoryReference(source);
        _sourceIndex = sourceIndex;
        _destination = new InventoryReference(destination);
        _destinationIndex = destinationIndex;
        _limitedAmount = limitedAmount;
    }

    public InventoryMoveCommand(IDecoder decoder)
    {
        _source = new InventoryReference(decoder.DecodeObject("SourceInventory"));
        _sourceIndex = decoder.DecodeInt("SourceIndex");
        _destination = new InventoryReference(decoder.DecodeObject("DestinationInventory"));
        _destinationIndex = decoder.DecodeInt("DestinationIndex");
        _limitedAmount = decoder.DecodeInt("LimitedAmount");
    }

    public override string Name => nameof(InventoryMoveCommand);

    public override void Execute()
    {
        var (from, to) = (_source.Resolve(), _destination.Resolve());
        var (source, destination) = (from.RequiredInventory, to.RequiredInventory);
        // The same index in two different inventories is a legal move; only the same cell of the
        // same inventory is refused.
        if (source == destination && _sourceIndex == _destinationIndex)
            throw new InvalidOperationException(InventoryLib.SameCellMessage);
        if (!InventoryLib.CanTake(source, destination))
            throw new InvalidOperationException("InventoryMoveCommand failed cuz of InventoryInteractionType");

        var item = InventoryLib.ItemToMove(source, _sourceIndex);
        var index =
            _destinationIndex >= 0
                ? _destinationIndex
                : InventoryLib.FindBestFitForItem(item.ItemIdRef, source, _sourceIndex, destination, true);
        // Without a fitting position the command ends quietly, with nothing moved, notified or
        // tracked.
        if (index < 0)
            return;

        // Quantity and occupant are both read before the move, because afterwards the stack may
        // have shrunk and the target position holds something else. Merge then replaces the
        // quantity by the number it reports.
        var moved = item.Quantity;
        var occupant = destination.ItemAtIndex(index);
        var stacks = InventoryLib.StacksOnto(item, occupant);
        if (stacks)
            moved = InventoryLib.Merge(source, _sourceIndex, destination, index);
        else
            Exchange(source, destination, index);

        NotificationCenter.AddNotification(
            Game.Instance,
            new NotificationItemMoved(from, _sourceIndex, to, _destinationIndex)
        );
        // Only an exchange can push an occupant out; in a merge it stays where it is and grows.
        if (!stacks)
            InventoryAnaliticLib.TrackDisplaced(occupant, source, destination);

        InventoryLib.UpdateCapacityDependentInventory(from);
        // A move within one inventory has been covered by the first update.
        if (source != destination)
            InventoryLib.UpdateCapacityDependentInventory(to);
        InventoryAnaliticLib.TrackMove(item.ItemIdRef, moved, source, destination);
    }

    public override void EncodeFields(IEncoder encoder)
    {
        encoder.Encode("SourceInventory", _source);
        encoder.Encode("SourceIndex", _sourceIndex);
        encoder.Encode("DestinationInventory", _destination);
        encoder.Encode("DestinationIndex", _destinationIndex);
        encoder.Encode("LimitedAmount", _limitedAmount);
    }

    private void Exchange(IInventory source, IInventory destination, int index)
    {
        // Both sides must agree, because an exchange also sends the occupant of the target back to
        // the source position. The checks come before the first change, so a refusal leaves both
        // inventories as they were.
        if (
            !source.CanSwapOrWithdraw(_sourceIndex, destination, index)
            || !destination.CanSwapOrWithdraw(index, source, _sourceIndex)
        )
        {
            throw new InvalidOperationException(
                $"InventoryMoveCommand: cant swap. SourceInventory = {source}, SourceIndex = {_sourceIndex}, "
                    + $"DestinationInventory = {destination}, DestinationIndex = {index}"
            );
        }

        // The default of -1, like 0, exchanges whole stacks. With a limit of 3, a stack of 10
        // moved into an empty position leaves 3 behind and sends 7.
        if (_limitedAmount < 1)
            InventoryLib.Swap(source, _sourceIndex, destination, index);
        else
            InventoryLib.PutItemsWithLimit(source, _sourceIndex, destination, index, _limitedAmount);
    }
}
