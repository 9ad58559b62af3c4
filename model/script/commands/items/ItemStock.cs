namespace Veltrane.Model.Script.Commands;

/// <summary>The items that a script asks about: those of one holder, or those of all objects of a location.</summary>
internal readonly struct ItemStock
{
    private const int NoLimit = -1;

    private readonly IHasInventory? _holder;
    private readonly LocationScope _scope;

    public ItemStock(IHasInventory holder) => _holder = holder;

    public ItemStock(LocationScope scope) => _scope = scope;

    /// <summary>The units of an item. With a limit, counting may stop once that is reached.</summary>
    public int Count(ItemConfig item, int limit = NoLimit)
    {
        if (_holder is not null)
            return InventoryLib.CountItemsInAllInventories(_holder, item, limit);
        var total = 0;
        foreach (var entry in _scope)
        {
            total += InventoryLib.CountItemsInAllInventories(entry, item, limit < 0 ? NoLimit : limit - total);
            if (limit >= 0 && total >= limit)
                break;
        }
        return total;
    }

    public bool HasSets(ItemSetConfig set, int count)
    {
        foreach (var entry in set.Items)
        {
            var required = entry.Amount * count;
            if (required > 0 && Count(ItemOf(entry), required) < required)
                return false;
        }
        return true;
    }

    /// <summary>The number of complete sets; 0 when no entry asks for anything.</summary>
    /// <param name="set">The items of one set.</param>
    /// <param name="skipEmptyEntries">Whether an entry without an amount is passed over, or makes the set impossible.</param>
    public int CountSets(ItemSetConfig set, bool skipEmptyEntries)
    {
        int? sets = null;
        foreach (var entry in set.Items)
        {
            if (entry.Amount > 0)
                sets = Math.Min(sets ?? int.MaxValue, Count(ItemOf(entry)) / entry.Amount);
            else if (!skipEmptyEntries)
                sets = 0;
            if (sets < 1)
                return 0;
        }
        return sets ?? 0;
    }

    private static ItemConfig ItemOf(ItemWithCountConfig entry) =>
        entry.ItemIdRef ?? throw new ScriptException($"An item set names the unknown item [{entry.ItemId}]");
}
