/*
 * Keeps stacks in one sorted list and finds them by the index each stack carries, so empty
 * positions take no entry. Subclasses decide which positions exist, in what order they are visited
 * and how much fits, then hand their positions to Matching to be filtered. Put and RemoveAtIndex
 * alter the list silently; a caller finishes its whole operation and then uses CallChange once, so
 * that listeners do not see it half done.
 */
namespace Veltrane.Model.Items;

/// <summary>What bags and equipment share: the ordered stacks, the identity, the change event and the saved form.</summary>
public abstract class InventoryBase : IInventory, IEncodable
{
    protected InventoryBase(
        InventoryInteractionType inventoryInteractionType,
        Identity identity,
        string? inventoryAnaliticSource
    )
    {
        InventoryInteractionType = inventoryInteractionType;
        Identity = identity ?? throw new InvalidOperationException("identity can't be null");
        InventoryAnaliticSource = inventoryAnaliticSource;
    }

    /// <summary>
    /// Without a decoder the inventory starts with no stacks. Subclasses read their own keys after
    /// this has run.
    /// </summary>
    protected InventoryBase(
        IDecoder? decoder,
        InventoryInteractionType inventoryInteractionType,
        string? inventoryAnaliticSource
    )
        : this(inventoryInteractionType, new Identity(decoder?.DecodeObjectOrNull("Identity")), inventoryAnaliticSource)
    {
        foreach (var item in decoder?.DecodeListOrEmpty("Items") ?? [])
            Items.AddSorted(new Item(item));
    }

    public event Action? OnChange;

    public ItemList Items { get; } = new();

    public InventoryInteractionType InventoryInteractionType { get; }

    public Identity Identity { get; }

    public string? InventoryAnaliticSource { get; }

    public abstract bool CanAddNewItems { get; }

    /// <summary>
    /// The index is the stack's own InventoryIndex, not its place in the list: with stacks at 2 and
    /// 7, index 7 finds the second one.
    /// </summary>
    public Item? ItemAtIndex(int index)
    {
        foreach (var item in Items)
        {
            if (item.InventoryIndex == index)
                return item;
        }

        return null;
    }

    public Item? GetFirstItemById(string? itemId)
    {
        foreach (var item in Items)
        {
            if (item.ItemId == itemId)
                return item;
        }

        return null;
    }

    public bool HasTool(string? toolTypeId)
    {
        foreach (var item in Items)
        {
            if (item.GetTool(toolTypeId) is not null)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Only occupancy is checked. Whether the index lies within the capacity or its slot accepts
    /// the item is for the caller to test beforehand.
    /// </summary>
    public void Put(Item item)
    {
        if (ItemAtIndex(item.InventoryIndex) is not null)
            throw new InvalidOperationException("Failed to put item to non empty cell");

        Items.AddSorted(item);
    }

    public Item? RemoveAtIndex(int index)
    {
        var item = ItemAtIndex(index);
        if (item is not null)
            Items.Remove(item);
        return item;
    }

    public void CallChange()
    {
        OnChange?.Invoke();
        NotificationCenter.Changed(this);
    }

    public virtual void IncreaseCapacity(int slotsCount) { }

    /// <summary>
    /// The defaults here and below suit a bag, where any cell takes any item and may give it up;
    /// equipment overrides both.
    /// </summary>
    public virtual bool IsSlotValidForItem(ItemConfig? article, int index) => true;

    public virtual bool CanSwapOrWithdraw(int index, IInventory? toInventory, int toIndex) => true;

    public abstract int CanAddItemQuantity(ItemConfig itemConfig, int quantity);

    public abstract IEnumerable<InventoryEnumeratorEntry> EnumerateFrom(
        ItemConfig? itemArticle,
        int startIndex,
        InventoryEnumeratorMask mask
    );

    public abstract IEnumerable<InventoryEnumeratorEntry> Enumerate(
        ItemConfig? itemArticle,
        InventoryEnumeratorMask mask
    );

    public abstract IInventory Duplicate();

    public virtual void Encode(IEncoder encoder)
    {
        // An empty list is left out of the record, and the decoding constructor reads a missing
        // one as no stacks.
        if (Items.Count > 0)
            encoder.Encode("Items", Items);
        encoder.Encode("Identity", Identity);
    }

    public override string ToString() => $"{GetType().Name} {Identity.Id}";

    /// <summary>Those of the given positions that pass a mask.</summary>
    protected IEnumerable<InventoryEnumeratorEntry> Matching(
        IEnumerable<int> indexes,
        ItemConfig? article,
        InventoryEnumeratorMask mask
    )
    {
        // Each lookup finishes before its position is yielded, so a caller may add or remove
        // stacks between steps without breaking the loop, and later positions show the result.
        foreach (var index in indexes)
        {
            var item = ItemAtIndex(index);
            // The flags narrow each other: None passes every position, while Stack with Empty
            // passes none, since a partial stack is never an empty position.
            if (mask.HasFlag(InventoryEnumeratorMask.Stack) && !IsPartialStack(item, article))
                continue;
            if (mask.HasFlag(InventoryEnumeratorMask.Empty) && item is not null)
                continue;
            if (mask.HasFlag(InventoryEnumeratorMask.ValidSlot) && !IsSlotValidForItem(article, index))
                continue;

            yield return new InventoryEnumeratorEntry(index, item);
        }
    }

    /// <summary>Fills a fresh inventory with copies of this one's stacks.</summary>
    protected IInventory CopyItemsTo(InventoryBase copy)
    {
        // Each stack is copied too, so that changing a quantity in the duplicate leaves this
        // inventory as it was.
        foreach (var item in Items)
            copy.Items.AddSorted(new Item(item));
        return copy;
    }

    /// <summary>
    /// Of a kind that stacks to 10, a stack of 9 passes and one of 10 does not.
    /// </summary>
    private static bool IsPartialStack(Item? item, ItemConfig? article) =>
        item is not null && item.ItemId == article?.Key && item.Quantity < article.StackQuantity;
}
