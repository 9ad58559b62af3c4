namespace Veltrane.Model.Items;

/// <summary>An equipment set: one stack to a slot, and worn items may add cells to the owner's bag.</summary>
public sealed class InventoryWithSlots : InventoryBase
{
    public InventoryWithSlots(
        IReadOnlyList<IInventorySlot> slots,
        InventoryInteractionType inventoryInteractionType,
        Identity identity,
        string? inventoryAnaliticSource,
        InventoryBag? dependentInventory
    )
        : base(inventoryInteractionType, identity, inventoryAnaliticSource)
    {
        Slots = slots;
        DependentInventory = dependentInventory;
    }

    public InventoryWithSlots(
        IDecoder? decoder,
        IReadOnlyList<IInventorySlot> slots,
        InventoryInteractionType inventoryInteractionType,
        string? inventoryAnaliticSource,
        InventoryBag? dependentInventory
    )
        : base(decoder, inventoryInteractionType, inventoryAnaliticSource)
    {
        Slots = slots;
        DependentInventory = dependentInventory;
    }

    public IReadOnlyList<IInventorySlot> Slots { get; }

    /// <summary>The bag whose capacity follows what is equipped here.</summary>
    public InventoryBag? DependentInventory { get; }

    public override bool CanAddNewItems => false;

    /// <summary>The position in <see cref="Slots"/> of the slot that stands for an index, or -1.</summary>
    public int FindSlotAtInventoryIndex(int inventoryIndex)
    {
        for (var position = 0; position < Slots.Count; position++)
        {
            if (Slots[position].SlotIndex == inventoryIndex)
                return position;
        }

        return -1;
    }

    /// <summary>What is worn in the slot of that id; fails for an id that the slot table lacks.</summary>
    public Item? ItemInSlot(string key) => ItemAtIndex(Globals.Configs.SlotTable[key].SlotIndex);

    public ItemAndSlot? ItemAndSlotAtIndex(int index) =>
        Slots.LastOrDefault(slot => slot.SlotIndex == index) is { } found
            ? new ItemAndSlot(found, ItemAtIndex(index))
            : null;

    public override bool IsSlotValidForItem(ItemConfig? article, int index)
    {
        if (article is null)
            return false;

        var position = FindSlotAtInventoryIndex(index);
        return position >= 0
            ? Slots[position].IsValidForItem(article)
            : throw new InvalidOperationException("Slot for index not found");
    }

    /// <summary>Refuses to give up a backpack when that would take away cells that are in use.</summary>
    public override bool CanSwapOrWithdraw(int index, IInventory? toInventory, int toIndex)
    {
        if (DependentInventory is not { } bag || ItemAtIndex(index)?.ItemIdRef.Capacity is not ({ } leaving and not 0))
            return true;

        var incoming = toIndex == Item.NoIndex ? 0 : toInventory?.ItemAtIndex(toIndex)?.ItemIdRef.Capacity ?? 0;
        var capacity = bag.Capacity - leaving + incoming;
        if (capacity >= bag.Capacity)
            return true;
        if (toInventory == bag && toIndex >= capacity)
            return false;

        return !bag.Items.Any(item => item.InventoryIndex >= capacity && item.InventoryIndex < bag.Capacity);
    }

    public override int CanAddItemQuantity(ItemConfig itemConfig, int quantity)
    {
        foreach (var slot in Slots)
        {
            if (slot.IsValidForItem(itemConfig))
            {
                var item = ItemAtIndex(slot.SlotIndex);
                if (item is null || item.ItemId == itemConfig.Key)
                    quantity -= itemConfig.StackSize - (item?.Quantity ?? 0);
            }

            if (quantity < 1)
                break;
        }

        return Math.Max(0, quantity);
    }

    public override IEnumerable<InventoryEnumeratorEntry> Enumerate(
        ItemConfig? itemArticle,
        InventoryEnumeratorMask mask
    ) => Matching(IndexesFrom(0), itemArticle, mask);

    /// <summary>Unlike a bag, starts after the given slot, which comes last.</summary>
    public override IEnumerable<InventoryEnumeratorEntry> EnumerateFrom(
        ItemConfig? itemArticle,
        int startIndex,
        InventoryEnumeratorMask mask
    )
    {
        var position = FindSlotAtInventoryIndex(startIndex);
        return position < 0 ? [] : Matching(IndexesFrom(position + 1), itemArticle, mask);
    }

    /// <summary>The copy shares this set's dependent bag.</summary>
    public override IInventory Duplicate() =>
        CopyItemsTo(
            new InventoryWithSlots(
                [.. Slots.Select(slot => slot.Duplicate())],
                InventoryInteractionType,
                new Identity(),
                InventoryAnaliticSource,
                DependentInventory
            )
        );

    private IEnumerable<int> IndexesFrom(int position)
    {
        for (var step = 0; step < Slots.Count; step++)
            yield return Slots[(position + step) % Slots.Count].SlotIndex;
    }
}
