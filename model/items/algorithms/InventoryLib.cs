using static Veltrane.Model.Items.InventoryAnaliticLib;

namespace Veltrane.Model.Items;

/// <summary>Every way in which the rules search, count, fill and empty inventories, and move stacks between them.</summary>
/// <remarks>
/// An operation checks before it changes, and announces the inventories that it changed. Only withdrawing finds a
/// shortage late, after taking what there was, so its callers count first.
/// </remarks>
public static class InventoryLib
{
    public const string ItemObtainedTriggerPrefix = "ItemObtained-";

    /// <summary>As a required amount: count every stack instead of stopping at enough.</summary>
    public const int CountAll = -1;

    // The misspellings in the messages of this class are what error reports are grouped by.
    internal const string SameCellMessage = "InventoryMoveCommand source and target are the same";
    internal const string ForbiddenMessage = "InventoryConsumeCommand failed cuz of InventoryInteractionType";

    private const InventoryEnumeratorMask FreeAndAccepting =
        InventoryEnumeratorMask.Empty | InventoryEnumeratorMask.ValidSlot;

    public static IReadOnlyList<InventoryType> AllInventoryTypes { get; } = Enum.GetValues<InventoryType>();

    #region Finding a place

    /// <summary>The fullest stack of a kind that can still take more.</summary>
    public static Item? FindBestFitForAddItem(
        IInventory inventory,
        ItemConfig itemConfig,
        int ignoreIndex = Item.NoIndex
    ) =>
        inventory
            .Enumerate(itemConfig, InventoryEnumeratorMask.Stack | InventoryEnumeratorMask.ValidSlot)
            .Where(entry => entry.Index != ignoreIndex)
            .Select(entry => entry.Item)
            .MaxBy(item => item?.Quantity);

    /// <summary>The smallest stack of a kind.</summary>
    public static Item? FindBestFitForRemoveItem(
        IInventory inventory,
        ItemConfig itemConfig,
        int ignoreIndex = Item.NoIndex
    ) =>
        inventory
            .Items.Where(item => item.ItemId == itemConfig.Key && item.InventoryIndex != ignoreIndex)
            .MinBy(item => item.Quantity);

    public static InventoryEnumeratorEntry? FindFirstSlot(
        IInventory inventory,
        ItemConfig? itemConfig,
        InventoryEnumeratorMask mask,
        int ignoreIndex = Item.NoIndex
    ) => FirstExcept(inventory.Enumerate(itemConfig, mask), ignoreIndex);

    public static InventoryEnumeratorEntry? FindFirstEmptySlot(
        IInventory inventory,
        ItemConfig? itemConfig,
        int ignoreIndex = Item.NoIndex
    ) => FindFirstSlot(inventory, itemConfig, FreeAndAccepting, ignoreIndex);

    /// <summary>Where a moved stack should go: onto its own kind, else to a free position; -1 when there is none.</summary>
    /// <param name="canAddNewPlace">When false, the only free position considered is the first that accepts the kind.</param>
    public static int FindBestFitForItem(
        ItemConfig itemConfig,
        IInventory? sourceInventory,
        int sourceIndex,
        IInventory destinationInventory,
        bool canAddNewPlace
    )
    {
        var ignoreIndex = sourceInventory == destinationInventory ? sourceIndex : Item.NoIndex;
        if (
            itemConfig.IsStackable()
            && FindBestFitForAddItem(destinationInventory, itemConfig, ignoreIndex) is { } stack
        )
            return stack.InventoryIndex;
        if (canAddNewPlace && FindFirstEmptySlot(destinationInventory, itemConfig, ignoreIndex) is { } free)
            return free.Index;

        return
            FindFirstSlot(destinationInventory, itemConfig, InventoryEnumeratorMask.ValidSlot) is { Item: null } first
            ? first.Index
            : Item.NoIndex;
    }

    /// <summary>Whether a bag has an empty cell. Never true of equipment, whose slots are free only for some kind.</summary>
    public static bool HasEmptySlot(IInventory inventory) => inventory.Enumerate(null, FreeAndAccepting).Any();

    public static int CountEmptySlot(IInventory inventory) => inventory.Enumerate(null, FreeAndAccepting).Count();

    /// <summary>Whether one more unit could be taken in; an item that is used on selection needs no room.</summary>
    public static bool HasEmptySpaceForItem(IInventory? targetInventory, string? itemId) =>
        targetInventory is not null
        && !string.IsNullOrEmpty(itemId)
        && Globals.Configs.ItemTable.TryGetValue(itemId, out var kind)
        && (
            kind.UseOnSelection
            || FindBestFitForAddItem(targetInventory, kind) is not null
            || FindFirstEmptySlot(targetInventory, kind) is not null
        );

    /// <summary>Whether the interaction types let items pass from one inventory to another.</summary>
    public static bool CanTake(IInventory? sourceInventory, IInventory? destinationInventory) =>
        sourceInventory == destinationInventory
        || (
            sourceInventory?.InventoryInteractionType != InventoryInteractionType.PutOnly
            && destinationInventory?.InventoryInteractionType != InventoryInteractionType.TakeOnly
        );

    private static InventoryEnumeratorEntry? FirstExcept(IEnumerable<InventoryEnumeratorEntry> entries, int ignoreIndex)
    {
        foreach (var entry in entries)
        {
            if (entry.Index != ignoreIndex)
                return entry;
        }

        return null;
    }

    #endregion

    #region Counting

    public static bool HasItem(IInventory? inventory, string? itemId, int quantity) =>
        CountItem(inventory, itemId) >= quantity;

    public static bool ContainsItem(IInventory inventory, ItemConfig itemConfig) =>
        inventory.Items.Any(item => item.ItemId == itemConfig.Key);

    public static int CountItem(IInventory? inventory, ItemConfig itemConfig, int requiredAmount = CountAll) =>
        CountItem(inventory, itemConfig.Key, requiredAmount);

    /// <summary>The units of a kind; counting stops once a required amount of 0 or more is reached.</summary>
    public static int CountItem(IInventory? inventory, string? itemId, int requiredAmount = CountAll)
    {
        if (inventory is null)
            return 0;

        var sum = 0;
        foreach (var item in inventory.Items)
        {
            if (item.ItemId == itemId)
                sum += item.Quantity;
            if (requiredAmount >= 0 && sum >= requiredAmount)
                break;
        }

        return sum;
    }

    public static int CountItemsInAllInventories(
        IHasInventory subject,
        ItemConfig itemConfig,
        int requiredAmount = CountAll
    )
    {
        var sum = 0;
        foreach (var type in AllInventoryTypes)
        {
            sum += CountItem(subject.GetInventoryByType(type), itemConfig, requiredAmount - sum);
            if (requiredAmount >= 0 && sum >= requiredAmount)
                break;
        }

        return sum;
    }

    /// <summary>Adds the units of every kind to a running tally.</summary>
    public static void CountItems(IInventory? inventory, IDictionary<string, int> result)
    {
        if (inventory is null)
            return;

        foreach (var item in inventory.Items)
            result[item.ItemId] = result.TryGetValue(item.ItemId, out var sum) ? sum + item.Quantity : item.Quantity;
    }

    /// <summary>The sum of a skill over every unit held; what is locked in a put-only inventory does not count.</summary>
    public static int TotalSkillInInventory(IInventory? inventory, SkillConfig skillConfig, bool withUpgrades)
    {
        if (inventory is null or { InventoryInteractionType: InventoryInteractionType.PutOnly })
            return 0;

        var sum = 0;
        foreach (var item in inventory.Items)
        {
            var value = withUpgrades
                ? item.ItemIdRef.GetSkillForUser(skillConfig.Key, null) ?? 0
                : item.ItemIdRef.Skills.GetValueOrDefault(skillConfig.Key.Required());
            sum += value * item.Quantity;
        }

        return sum;
    }

    #endregion

    #region Obtaining

    /// <summary>Whether an inventory is the player's own bag or equipment.</summary>
    public static bool IsUserInventory(IInventory? inventory) =>
        Game.Instance.CurrentUser is { } user
        && (inventory == user.InventoryBag || inventory == user.InventoryWithSlots);

    public static string ItemObtainedTriggerName(string? itemId) => ItemObtainedTriggerPrefix + itemId;

    public static void CallItemObtainedTrigger(string itemId, int quantity) =>
        Game.Instance.CallTrigger(ItemObtainedTriggerName(itemId), quantity);

    /// <summary>Counts a stack as obtained the first time that it reaches the player.</summary>
    private static void Obtain(Item? item, IInventory inventory)
    {
        if (item is null || item.IsObtained || !IsUserInventory(inventory))
            return;

        CallItemObtainedTrigger(item.ItemId, item.Quantity);
        item.IsObtained = true;
    }

    #endregion

    #region Moving

    /// <summary>Pours one stack into another of its kind, as far as that has room; returns the units moved.</summary>
    public static int Stack(
        IInventory sourceInventory,
        int sourceIndex,
        IInventory destinationInventory,
        int destinationIndex
    )
    {
        var from =
            sourceInventory.ItemAtIndex(sourceIndex)
            ?? throw new InvalidOperationException("Inventory.StackItem failed - sourceItem is null");
        var onto =
            destinationInventory.ItemAtIndex(destinationIndex)
            ?? throw new InvalidOperationException("Inventory.StackItem failed - destanationItem is null");
        if (from.ItemId != onto.ItemId)
            throw new InvalidOperationException(
                "Inventory.StackItem failed - sourceItem and destanationItem are different"
            );
        if (!from.ItemIdRef.IsStackable())
            throw new InvalidOperationException($"Inventory.StackItem failed - item [{from.ItemId}] are not stackable");
        if (from == onto)
            throw new InvalidOperationException("Inventory.StackItem can't stack the exact same items");

        var moved = Math.Min(from.Quantity, from.ItemIdRef.StackQuantity - onto.Quantity);
        if (moved < from.Quantity)
        {
            from.Quantity -= moved;
        }
        else
        {
            sourceInventory.RemoveAtIndex(sourceIndex);
            if (sourceInventory.ItemAtIndex(sourceIndex) is not null)
                throw new InvalidOperationException("Inventory.StackItem failed to remove source item");
        }

        onto.Quantity += moved;
        if (!from.IsObtained && IsUserInventory(destinationInventory))
            CallItemObtainedTrigger(onto.ItemId, moved);
        onto.IsObtained |= from.IsObtained;

        sourceInventory.CallChange();
        destinationInventory.CallChange();
        return moved;
    }

    /// <summary>
    /// Spreads a stack over another inventory: the given stack first, if any, then the fullest others, and the rest
    /// into a free position. Returns the units moved.
    /// </summary>
    public static int StackGreedy(
        IInventory sourceInventory,
        int sourceIndex,
        IInventory destinationInventory,
        int destinationIndex
    )
    {
        if (sourceInventory == destinationInventory)
            throw new InvalidOperationException("InventioryLib.StackGreedy failed - inventories are the same");

        var item =
            sourceInventory.ItemAtIndex(sourceIndex)
            ?? throw new InvalidOperationException(
                $"InventioryLib.StackGreedy source inventory slot [{sourceIndex}] is empty"
            );
        var kind = item.ItemIdRef;
        if (!kind.IsStackable())
            throw new InvalidOperationException(
                $"InventioryLib.StackGreedy item {item.ItemId} at index {sourceIndex} is not stackable"
            );

        var total = item.Quantity;
        var moved =
            destinationIndex >= 0 ? Stack(sourceInventory, sourceIndex, destinationInventory, destinationIndex) : 0;
        while (moved < total && FindBestFitForAddItem(destinationInventory, kind) is { } stack)
            moved += Stack(sourceInventory, sourceIndex, destinationInventory, stack.InventoryIndex);

        if (moved >= total || FindFirstEmptySlot(destinationInventory, kind) is not { } free)
            return moved;

        Swap(sourceInventory, sourceIndex, destinationInventory, free.Index);
        return total;
    }

    /// <summary>Exchanges the contents of two positions, either of which may be empty.</summary>
    public static void Swap(
        IInventory sourceInventory,
        int sourceIndex,
        IInventory destinationInventory,
        int destinationIndex
    )
    {
        RequireAccepted(sourceInventory.ItemAtIndex(sourceIndex), destinationInventory, destinationIndex);
        RequireAccepted(destinationInventory.ItemAtIndex(destinationIndex), sourceInventory, sourceIndex);

        var going = sourceInventory.RemoveAtIndex(sourceIndex);
        var coming = destinationInventory.RemoveAtIndex(destinationIndex);
        Place(going, destinationInventory, destinationIndex);
        Place(coming, sourceInventory, sourceIndex);
        Obtain(going, destinationInventory);
        Obtain(coming, sourceInventory);

        destinationInventory.CallChange();
        sourceInventory.CallChange();
    }

    /// <summary>Stacks or swaps one stack and reports it; a negative destination stands for the best fit.</summary>
    public static void MoveOnce(
        IInventory sourceInventory,
        int sourceIndex,
        IInventory destinationInventory,
        int destinationIndex,
        bool disableGreedy = false
    )
    {
        if (sourceInventory == destinationInventory && sourceIndex == destinationIndex)
            throw new InvalidOperationException(SameCellMessage);

        var item =
            sourceInventory.ItemAtIndex(sourceIndex)
            ?? throw new InvalidOperationException(
                $"InventoryMoveCommand source iventory slot [{sourceIndex}] is empty"
            );
        if (destinationIndex < 0)
            destinationIndex = FindBestFitForItem(
                item.ItemIdRef,
                sourceInventory,
                sourceIndex,
                destinationInventory,
                true
            );
        if (destinationIndex < 0)
            return;

        var moved = item.Quantity;
        var occupant = destinationInventory.ItemAtIndex(destinationIndex);
        if (StacksOnto(item, occupant))
        {
            moved = Merge(sourceInventory, sourceIndex, destinationInventory, destinationIndex, disableGreedy);
        }
        else
        {
            // Only an exchange is tested: a move into an empty position passes whatever the interaction types.
            if (occupant is not null && !CanTake(sourceInventory, destinationInventory))
                throw new InvalidOperationException(ForbiddenMessage);

            Swap(sourceInventory, sourceIndex, destinationInventory, destinationIndex);
            TrackDisplaced(occupant, sourceInventory, destinationInventory);
        }

        TrackMove(item.ItemIdRef, moved, sourceInventory, destinationInventory);
    }

    /// <summary>Moves a stack to its best fit, if it has one, without reporting it.</summary>
    public static void TryMoveItem(
        Item item,
        InventoryWithOwner sourceInventoryWithOwner,
        int sourceIndex,
        InventoryWithOwner destinationInventoryWithOwner
    )
    {
        var source = sourceInventoryWithOwner.RequiredInventory;
        var destination = destinationInventoryWithOwner.RequiredInventory;
        var destinationIndex = FindBestFitForItem(item.ItemIdRef, source, sourceIndex, destination, true);
        if (destinationIndex < 0)
            return;
        if (source == destination && sourceIndex == destinationIndex)
            throw new InvalidOperationException(SameCellMessage);

        var occupant = destination.ItemAtIndex(destinationIndex);
        if (StacksOnto(ItemToMove(source, sourceIndex), occupant))
            Merge(source, sourceIndex, destination, destinationIndex);
        else if (occupant is null || CanTake(destination, source))
            Swap(source, sourceIndex, destination, destinationIndex);
        else
            throw new InvalidOperationException(ForbiddenMessage);
    }

    /// <summary>Moves every stack, or those of one category, to its best fit; what has none stays.</summary>
    /// <remarks>
    /// Each next stack is taken before the current one moves, so within one inventory a stack that moves on past it
    /// comes round again.
    /// </remarks>
    public static void PutAllItems(IInventory fromInventory, IInventory toBag, string? itemCategory = null)
    {
        var items = fromInventory.Items;
        for (var item = items.Count > 0 ? items[0] : null; item is not null; )
        {
            var next = items.After(item);
            if (string.IsNullOrEmpty(itemCategory) || item.ItemIdRef.ItemCategoryId == itemCategory)
            {
                var index = FindBestFitForItem(
                    item.ItemIdRef,
                    fromInventory,
                    item.InventoryIndex,
                    toBag,
                    toBag.CanAddNewItems
                );
                if (index != Item.NoIndex)
                    MoveOnce(fromInventory, item.InventoryIndex, toBag, index);
            }

            item = next;
        }

        fromInventory.CallChange();
        toBag.CallChange();
    }

    /// <summary>Tops up equipped stacks from a container and gives each empty slot the container's best item for it.</summary>
    public static void PutAllItemsInSlotsBySkill(IInventory fromInventory, InventoryWithOwner slotsOwner) =>
        InventoryWithSlotsTakeAllAlgorithm.PutAllItemsInSlotsBySkill(fromInventory, slotsOwner);

    /// <summary>Moves a stack, with its wear, into an empty position and leaves some units behind as a new stack.</summary>
    public static void PutItemsWithLimit(
        IInventory sourceInventory,
        int sourceIndex,
        IInventory destinationInventory,
        int destinationIndex,
        int remainder
    )
    {
        if (destinationInventory.ItemAtIndex(destinationIndex) is { } occupant)
            throw new InvalidOperationException(
                $"Failed to put item {occupant.ItemId}. Destination item must been null"
            );
        if (!CanTake(sourceInventory, destinationInventory))
            throw new InvalidOperationException("Failed to swap items cause of InventoryInteractionType");

        var item = ItemToMove(sourceInventory, sourceIndex);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(remainder);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(remainder, item.Quantity);

        // A slot keeps to its kinds however many units arrive.
        RequireAccepted(item, destinationInventory, destinationIndex);

        sourceInventory.RemoveAtIndex(sourceIndex);
        sourceInventory.Put(SplitOff(item, remainder, sourceIndex));
        Place(item, destinationInventory, destinationIndex);
        Obtain(item, destinationInventory);

        destinationInventory.CallChange();
        sourceInventory.CallChange();
    }

    /// <summary>Puts the smaller half of a stack into the next free position after it.</summary>
    public static void Split(IInventory inventory, int itemIndex)
    {
        if (inventory.ItemAtIndex(itemIndex) is not { Quantity: > 1 } item || !item.ItemIdRef.IsStackable())
            return;
        if (
            FirstExcept(inventory.EnumerateFrom(item.ItemIdRef, itemIndex, FreeAndAccepting), itemIndex) is not { } free
        )
            return;

        inventory.Put(SplitOff(item, item.Quantity / 2, free.Index));
        inventory.CallChange();
    }

    /// <summary>Merges the partial stacks of an open bag and lines everything up from the first cell.</summary>
    public static void Sort(IInventory inventory)
    {
        if (
            inventory
            is not InventoryBag { Items.Count: > 0, InventoryInteractionType: InventoryInteractionType.PutAndTake } bag
        )
            return;
        if (bag.Items.Count > bag.Capacity)
            throw new InvalidOperationException("Failed to sort items! Result inventory is empty!");

        var buffer = new InventoryBag(
            bag.Capacity,
            bag.InventoryInteractionType,
            new Identity(),
            bag.InventoryAnaliticSource
        );
        foreach (var item in bag.Items.ToArray().Order(ItemsComparison.Instance))
        {
            // The buffer fills from its first cell without gaps, so its count is its first free cell.
            if (item.ItemIdRef.IsStackable())
                StackGreedy(bag, item.InventoryIndex, buffer, Item.NoIndex);
            else
                Swap(bag, item.InventoryIndex, buffer, buffer.Items.Count);
        }

        PutAllItems(buffer, bag);
    }

    /// <summary>Gives the bag behind an equipment set its owner's default size plus the cells of everything worn.</summary>
    public static void UpdateCapacityDependentInventory(InventoryWithOwner inventoryWithOwner)
    {
        if (
            inventoryWithOwner
            is not { Owner: { } owner, Inventory: InventoryWithSlots { DependentInventory: { } bag } equipment }
        )
            return;

        var capacity = owner.DefaultInventoryBagCapacity + equipment.Items.Sum(item => item.ItemIdRef.Capacity);
        if (capacity == bag.Capacity)
            return;

        bag.SetCapacity(capacity);
        bag.CallChange();
    }

    internal static Item ItemToMove(IInventory source, int index) =>
        source.ItemAtIndex(index)
        ?? throw new InvalidOperationException($"InventoryMoveCommand source inventory slot [{index}] is empty");

    internal static bool StacksOnto(Item item, Item? occupant) =>
        item.ItemId == occupant?.ItemId && item.ItemIdRef.IsStackable();

    /// <summary>Stacks onto one position; between two inventories the overflow goes on to other positions.</summary>
    internal static int Merge(
        IInventory source,
        int sourceIndex,
        IInventory destination,
        int destinationIndex,
        bool disableGreedy = false
    ) =>
        disableGreedy || source == destination
            ? Stack(source, sourceIndex, destination, destinationIndex)
            : StackGreedy(source, sourceIndex, destination, destinationIndex);

    private static void RequireAccepted(Item? item, IInventory inventory, int index)
    {
        if (item is not null && !inventory.IsSlotValidForItem(item.ItemIdRef, index))
            throw new InvalidOperationException($"Failed to put item {item.ItemId} to invalid slot {index}");
    }

    private static void Place(Item? item, IInventory inventory, int index)
    {
        if (item is null)
            return;

        item.InventoryIndex = index;
        inventory.Put(item);
    }

    private static Item SplitOff(Item item, int quantity, int index)
    {
        item.Quantity -= quantity;
        return new Item(item.ItemId, quantity, index) { IsObtained = item.IsObtained };
    }

    #endregion

    #region Creating and removing

    /// <summary>Creates as many units as fit, topping up the fullest stacks first; returns how many that were.</summary>
    public static int CreateItemGreedy(
        IItemFactory itemFactory,
        IInventory inventory,
        ItemConfig itemConfig,
        int quantity,
        bool canAddNewPlace = true
    )
    {
        if (quantity < 1)
            throw new InvalidOperationException($"Invalid quantity [{quantity}] for itemId [{itemConfig.Key}]");

        var isUsers = IsUserInventory(inventory);
        var left = quantity;
        while (left > 0 && itemConfig.IsStackable() && FindBestFitForAddItem(inventory, itemConfig) is { } stack)
        {
            var added = Math.Min(left, itemConfig.StackSize - stack.Quantity);
            stack.Quantity += added;
            left -= added;
        }

        var created = quantity - left;
        while (left > 0 && canAddNewPlace && FindFirstEmptySlot(inventory, itemConfig) is { } free)
        {
            var units = Math.Min(left, itemConfig.StackSize);
            left -= units;

            // A reward that rolls fully worn is given up, not rolled again.
            if (itemFactory.CreateItem(itemConfig.Key.Required(), units, free.Index) is not { } item)
                continue;

            item.IsObtained = isUsers;
            inventory.Put(item);
            created += units;
        }

        if (created > 0)
            AnnounceCreated(inventory, itemConfig, created);
        return created;
    }

    /// <summary>Creates units at one position, whatever the stack size.</summary>
    public static void ForceCreateItem(IInventory inventory, int index, ItemConfig itemConfig, int quantity)
    {
        if (quantity < 1)
            return;

        var occupant = inventory.ItemAtIndex(index);
        if (occupant is null)
            inventory.Put(
                new Item(itemConfig.Key.Required(), quantity, index) { IsObtained = IsUserInventory(inventory) }
            );
        else if (occupant.ItemId == itemConfig.Key)
            occupant.Quantity += quantity;
        else
            throw new InvalidOperationException(
                $"Failed to InventoryLib.ForceCreateItem [{itemConfig.Key}] because slot is occupied by [{occupant.ItemId}]"
            );

        AnnounceCreated(inventory, itemConfig, quantity);
    }

    public static void WithdrawAt(IInventory inventory, int index, int quantity)
    {
        TakeAt(inventory, index, quantity);
        inventory.CallChange();
    }

    /// <summary>Uses up units of an item that may leave another behind, as a drink leaves its bottle.</summary>
    /// <returns>False, with nothing changed, when what is left behind would have no room.</returns>
    public static bool WithdrawAndCreateNextAt(IInventory inventory, int index, int quantity)
    {
        if (inventory.ItemAtIndex(index) is not { ItemIdRef.NextIdRef: { } next } item)
        {
            WithdrawAt(inventory, index, quantity);
            return true;
        }

        if (FindRoomForNext(inventory, item, next) is not { } room)
            return false;

        TakeAt(inventory, index, quantity);
        CreateItemGreedy(DefaultItemFactory.Instance, room, next, 1);
        inventory.CallChange();
        return true;
    }

    /// <summary>Takes units of a kind from the smallest stacks first.</summary>
    public static void WithdrawItem(
        IInventory inventory,
        ItemConfig itemConfig,
        int quantity,
        int ignoreIndex = Item.NoIndex
    )
    {
        if (quantity < 1)
            throw new InvalidOperationException(
                $"WithdrawItem: Invalid quantity [{quantity}] for itemId [{itemConfig.Key}]"
            );

        while (quantity > 0)
        {
            var stack =
                FindBestFitForRemoveItem(inventory, itemConfig, ignoreIndex)
                ?? throw new InvalidOperationException(
                    $"WithdrawItem: Not Enough items quantity {quantity} for itemId {itemConfig.Key}"
                );
            var taken = Math.Min(stack.Quantity, quantity);
            WithdrawAt(inventory, stack.InventoryIndex, taken);
            quantity -= taken;
        }

        inventory.CallChange();
    }

    /// <summary>Takes units of a kind in cell order, all of them or none. Announces nothing.</summary>
    public static bool RemoveItems(IInventory inventory, string? itemId, int quantity)
    {
        if (!HasItem(inventory, itemId, quantity))
            return false;

        while (quantity > 0)
        {
            var stack = inventory.Items.First(item => item.ItemId == itemId);
            var taken = Math.Min(stack.Quantity, quantity);
            stack.Quantity -= taken;
            quantity -= taken;
            if (stack.Quantity == 0)
                inventory.RemoveAtIndex(stack.InventoryIndex);
        }

        return true;
    }

    private static IInventory? FindRoomForNext(IInventory inventory, Item item, ItemConfig next)
    {
        var freesItsPlace = item.Quantity <= 1;
        if (!IsUserInventory(inventory) || inventory is not InventoryWithSlots { DependentInventory: { } bag })
            return freesItsPlace || HasEmptySlot(inventory) ? inventory : null;

        // A pocket has no spare cell of its own, so the player's bag supplies one.
        if (HasEmptySlot(bag) || (freesItsPlace && FindBestFitForAddItem(bag, next) is not null))
            return bag;
        return freesItsPlace && inventory.IsSlotValidForItem(next, item.InventoryIndex) ? inventory : null;
    }

    private static void TakeAt(IInventory inventory, int index, int quantity)
    {
        if (inventory.ItemAtIndex(index) is { } item && quantity < item.Quantity)
        {
            item.Quantity -= quantity;
            return;
        }

        var missing = quantity - (inventory.RemoveAtIndex(index)?.Quantity ?? 0);
        if (missing > 0)
            throw new InvalidOperationException(
                $"WithdrawAt: Not Enough items quantity {missing} for item at index {index}"
            );
    }

    private static void AnnounceCreated(IInventory inventory, ItemConfig kind, int quantity)
    {
        if (IsUserInventory(inventory))
            CallItemObtainedTrigger(kind.Key.Required(), quantity);
        inventory.CallChange();
    }

    #endregion
}
