namespace Veltrane.Model.Items;

/// <summary>The inventories that ingredients are drawn from: every container at home, only the bag elsewhere.</summary>
public sealed class GlobalInventoriesHelper
{
    private const string ContainerObjectType = "container";

    private readonly List<IInventory> _inventories = [];

    /// <summary>The sources that the player can reach right now.</summary>
    public static GlobalInventoriesHelper InReach()
    {
        var sources = new GlobalInventoriesHelper();
        sources.FindContainers();
        return sources;
    }

    public void FindContainers()
    {
        _inventories.Clear();
        var user = Game.Instance.User;
        if (Game.Instance.CurrentLocation is not { } location || !user.IsAtHome())
        {
            _inventories.Add(user.InventoryBag);
            return;
        }

        // The player's bag takes its turn where the avatar stands in the list, on foot or riding.
        foreach (var candidate in location.LocationObjects)
        {
            if (candidate.IsPlayer)
            {
                if (!_inventories.Contains(user.InventoryBag))
                    _inventories.Add(user.InventoryBag);
            }
            else if (candidate.TemplateIdRef.ObjectType == ContainerObjectType)
            {
                _inventories.Add(candidate.InventoryBag);
            }
        }
    }

    /// <summary>A fresh tally of each entry's kind and the count still to be found, in order.</summary>
    public static List<ItemIdCountPair> GetItemsCopy(IEnumerable<ItemWithCountConfig> items) =>
        [.. items.Select(item => new ItemIdCountPair(item.ItemId, item.Amount))];

    /// <summary>Whether the sources cover every entry.</summary>
    /// <param name="counts">The full total found of each kind asked for, even beyond the need.</param>
    public bool HasEnoughItems(IEnumerable<ItemWithCountConfig> items, out Dictionary<string, int> counts)
    {
        counts = [];
        var needs = GetItemsCopy(items);
        foreach (var need in needs)
        {
            if (string.IsNullOrEmpty(need.ItemId))
                continue;

            foreach (var inventory in _inventories)
            {
                var found = InventoryLib.CountItem(inventory, need.ItemId);
                counts[need.ItemId] = counts.GetValueOrDefault(need.ItemId) + found;
                need.Count -= found;
            }
        }

        return needs.TrueForAll(need => need.Count < 1);
    }

    /// <summary>Takes the entries from the sources in order. A shortage is no error: what there is gets taken.</summary>
    public void TakeItems(IEnumerable<ItemWithCountConfig> items)
    {
        foreach (var need in GetItemsCopy(items))
        {
            foreach (var inventory in _inventories)
            {
                var taken = Math.Min(need.Count, InventoryLib.CountItem(inventory, need.ItemId));
                if (taken < 1)
                    continue;

                InventoryLib.WithdrawItem(inventory, need.ItemIdRef, taken);
                need.Count -= taken;
            }
        }
    }

    /// <summary>A kind of item and how many of it are still wanted.</summary>
    public sealed class ItemIdCountPair(string? itemId, int count)
    {
        public string? ItemId { get; } = itemId;

        public int Count { get; set; } = count;

        /// <summary>The record of the kind; fails when the item table lacks it.</summary>
        public ItemConfig ItemIdRef => Globals.Configs.ItemTable[ItemId ?? ""];
    }
}
