/*
 * Adds a cell count to the stacks that the base class holds, and bounds enumeration and the room
 * for new items by it. Both enumerations pass cell numbers, from 0 to Capacity - 1, through the
 * base class's mask filter. Changing the capacity moves and removes no stacks, so a caller that
 * shrinks the bag must first see to the cells at its end. InventoryWithSlots makes that check for
 * worn items that add cells.
 */
namespace Veltrane.Model.Items;

/// <summary>An inventory of numbered cells, each of which takes any kind of item.</summary>
public sealed class InventoryBag : InventoryBase
{
    public InventoryBag(
        int capacity,
        InventoryInteractionType inventoryInteractionType,
        Identity identity,
        string? inventoryAnaliticSource
    )
        : base(inventoryInteractionType, identity, inventoryAnaliticSource) => Capacity = capacity;

    public InventoryBag(
        IDecoder decoder,
        InventoryInteractionType inventoryInteractionType,
        string? inventoryAnaliticSource
    )
        : base(decoder, inventoryInteractionType, inventoryAnaliticSource) => Capacity = decoder.DecodeInt("Capacity");

    /// <summary>The number of cells. Stacks beyond them are still held and counted, but never enumerated.</summary>
    public int Capacity { get; private set; }

    public override bool CanAddNewItems => true;

    /// <summary>Reads the bag saved under a key, or makes an empty one when the owner's record has none.</summary>
    public static InventoryBag ReadOrCreate(
        IDecoder owner,
        string key,
        int capacity,
        InventoryInteractionType inventoryInteractionType,
        string? inventoryAnaliticSource
    ) =>
        owner.DecodeObjectOrNull(key) is { } saved
            ? new InventoryBag(saved, inventoryInteractionType, inventoryAnaliticSource)
            : new InventoryBag(capacity, inventoryInteractionType, new Identity(), inventoryAnaliticSource);

    /// <summary>Resizes the bag without announcing it.</summary>
    public void SetCapacity(int capacity) => Capacity = capacity;

    /// <summary>
    /// A negative count shrinks the bag. Nothing is announced here, so listeners learn of it only
    /// through CallChange.
    /// </summary>
    public override void IncreaseCapacity(int slotsCount) => Capacity += slotsCount;

    /// <summary>
    /// Partial stacks are filled first, then empty cells at a full stack each. With 4 cells, a
    /// stack size of 10 and stacks of 7 and 10 of the kind, adding 30 leaves 30 - 3 = 27, then 27 -
    /// 10 * 2 = 7 that do not fit.
    /// </summary>
    public override int CanAddItemQuantity(ItemConfig itemConfig, int quantity)
    {
        var stackSize = itemConfig.StackSize;
        foreach (var item in Items)
        {
            if (stackSize > 1 && item.ItemId == itemConfig.Key && item.Quantity < stackSize)
                quantity -= stackSize - item.Quantity;
        }

        if (quantity > 0)
            quantity -= stackSize * (Capacity - Items.Count);
        return Math.Max(0, quantity);
    }

    public override IEnumerable<InventoryEnumeratorEntry> Enumerate(
        ItemConfig? itemArticle,
        InventoryEnumeratorMask mask
    ) => EnumerateFrom(itemArticle, 0, mask);

    public override IEnumerable<InventoryEnumeratorEntry> EnumerateFrom(
        ItemConfig? itemArticle,
        int startIndex,
        InventoryEnumeratorMask mask
    ) => Matching(CellsFrom(startIndex), itemArticle, mask);

    public override IInventory Duplicate() =>
        CopyItemsTo(new InventoryBag(Capacity, InventoryInteractionType, new Identity(), InventoryAnaliticSource));

    public override void Encode(IEncoder encoder)
    {
        base.Encode(encoder);
        encoder.Encode("Capacity", Capacity);
    }

    /// <summary>
    /// Visits each cell once, the starting one first, and wraps at the end: 5 cells from 3 give 3,
    /// 4, 0, 1, 2. With no cells the loop ends before the remainder could divide by zero.
    /// </summary>
    private IEnumerable<int> CellsFrom(int start)
    {
        for (var step = 0; step < Capacity; step++)
            yield return (start + step) % Capacity;
    }
}
