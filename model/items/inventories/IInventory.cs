namespace Veltrane.Model.Items;

/// <summary>A position of an inventory and what lies there.</summary>
public readonly record struct InventoryEnumeratorEntry(int Index, Item? Item);

/// <summary>Holds stacks at numbered positions: a bag, a set of equipment or a workbench's results.</summary>
public interface IInventory : IIdentifiable
{
    /// <summary>Raised by <see cref="CallChange"/>, before the change is posted to listeners.</summary>
    event Action? OnChange;

    ItemList Items { get; }

    InventoryInteractionType InventoryInteractionType { get; }

    /// <summary>Whether "put everything here" may use any empty position.</summary>
    bool CanAddNewItems { get; }

    /// <summary>The place that analytics events name for this inventory.</summary>
    string? InventoryAnaliticSource { get; }

    void IncreaseCapacity(int slotsCount);

    Item? ItemAtIndex(int index);

    /// <summary>Inserts a stack at its own index, which must be free. Announces nothing.</summary>
    void Put(Item item);

    /// <summary>Takes out the stack at an index, if there is one. Announces nothing.</summary>
    Item? RemoveAtIndex(int index);

    /// <summary>Whether the stack at an index may leave in exchange for what lies at the other position.</summary>
    bool CanSwapOrWithdraw(int index, IInventory? toInventory, int toIndex);

    /// <summary>The part of a quantity that would NOT fit.</summary>
    int CanAddItemQuantity(ItemConfig itemConfig, int quantity);

    /// <summary>Like <see cref="Enumerate"/>, but going round from a given position.</summary>
    IEnumerable<InventoryEnumeratorEntry> EnumerateFrom(
        ItemConfig? itemArticle,
        int startIndex,
        InventoryEnumeratorMask mask
    );

    /// <summary>The positions that pass a mask for a kind of item, each read when it is reached.</summary>
    IEnumerable<InventoryEnumeratorEntry> Enumerate(ItemConfig? itemArticle, InventoryEnumeratorMask mask);

    /// <summary>A detached copy under a new identity, on which an operation can be tried.</summary>
    IInventory Duplicate();

    bool IsSlotValidForItem(ItemConfig? article, int index);

    /// <summary>Announces that the contents changed.</summary>
    void CallChange();
}
