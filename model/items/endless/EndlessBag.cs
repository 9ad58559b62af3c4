namespace Veltrane.Model.Items;

/// <summary>The player's store without capacity, where rewards wait until they are taken out a stack at a time.</summary>
public sealed class EndlessBag() : IEncodable
{
    public const string InventoryAnalyticSource = "endlessBag";

    private readonly List<EndlessBagEntry> _entries = [];

    public EndlessBag(IDecoder decoder)
        : this() => decoder.DecodeList("Entries", _entries, entry => new EndlessBagEntry(entry));

    /// <summary>One entry for each kind and wear, newest first.</summary>
    public IReadOnlyList<EndlessBagEntry> Entries => _entries;

    /// <summary>Stores a stack and returns the entry that now holds its units.</summary>
    public EndlessBagEntry? Put(Item? item)
    {
        if (item is null)
            return null;

        var candidate = new EndlessBagEntry(item);
        if (_entries.Find(candidate.Equals) is { } existing)
        {
            existing.Item.Quantity += item.Quantity;
            return existing;
        }

        _entries.Insert(0, candidate);
        return candidate;
    }

    public bool HasItem(string? itemId, int quantity) =>
        _entries.Where(entry => entry.Item.ItemId == itemId).Sum(entry => (long)entry.Item.Quantity) >= quantity;

    public EndlessBagEntry? GetEntryById(string? id) => _entries.Find(entry => entry.Id == id);

    /// <summary>Takes up to a quantity out of an entry and returns how much that was.</summary>
    public int RemoveItem(string id, int quantity)
    {
        var position = _entries.FindIndex(entry => entry.Id == id);
        if (position < 0)
            return 0;

        var item = _entries[position].Item;
        var removed = Math.Min(quantity, item.Quantity);
        item.Quantity -= removed;
        if (item.Quantity < 1)
            _entries.RemoveAt(position);
        return removed;
    }

    /// <summary>Fills up one stack of an inventory from an entry, or starts one in an empty position.</summary>
    public void GetTo(string id, IInventory destinationInventory)
    {
        var item =
            GetEntryById(id)?.Item
            ?? throw new InvalidOperationException($"EndlessInventory.Get no item with id [{id}]");
        var kind = item.ItemIdRef;
        if (kind.UseOnSelection)
        {
            ConsumeItem(item, id);
            return;
        }

        var partial = kind.IsStackable() ? InventoryLib.FindBestFitForAddItem(destinationInventory, kind) : null;
        if (partial is null && InventoryLib.FindFirstEmptySlot(destinationInventory, kind) is null)
            return;

        var taken = RemoveItem(id, kind.StackSize - (partial?.Quantity ?? 0));
        if (taken < 1)
            return;

        InventoryLib.CreateItemGreedy(
            new EndlessBagItemFactory(item),
            destinationInventory,
            kind,
            taken,
            canAddNewPlace: partial is null
        );
        InventoryAnaliticLib.TrackUserInventoryEvent(
            destinationInventory,
            InventoryAnalyticSource,
            InventoryAnaliticLib.InventoryActionType.Add,
            kind,
            taken
        );
    }

    /// <summary>Uses an item straight from its entry; each unit counts as obtained.</summary>
    public void ConsumeItem(Item item, string entryId)
    {
        var usage =
            item.ItemIdRef.Usage as ConsumeConfig
            ?? throw new InvalidOperationException($"Item [{item}] is not consumable");
        ItemConsumption.Consume(item, usage, TakeUnit, targetInventory: null);

        bool TakeUnit()
        {
            if (RemoveItem(entryId, 1) < 1)
                return false;

            InventoryLib.CallItemObtainedTrigger(item.ItemId, 1);
            return true;
        }
    }

    public void Encode(IEncoder encoder) => encoder.Encode("Entries", _entries);
}
