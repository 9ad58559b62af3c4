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

    /// <summary>Whether the sources cover every entry.</summary>
    /// <param name="counts">The full total found of each kind asked for, even beyond the need.</param>
    public bool HasEnoughItems(IEnumerable<ItemWithCountConfig> items, out Dictionary<string, int> counts)
    {
        counts = [];
        var isEnough = true;
        foreach (var need in items)
        {
            var found = 0;
            if (!string.IsNullOrEmpty(need.ItemId))
            {
                found = _inventories.Sum(inventory => InventoryLib.CountItem(inventory, need.ItemId));
                counts[need.ItemId] = counts.GetValueOrDefault(need.ItemId) + found;
            }

            isEnough &= found >= need.Amount;
        }

        return isEnough;
    }

    /// <summary>Takes the entries from the sources in order. A shortage is no error: what there is gets taken.</summary>
    public void TakeItems(IEnumerable<ItemWithCountConfig> items)
    {
        foreach (var need in items)
        {
            var missing = need.Amount;
            foreach (var inventory in _inventories)
            {
                var taken = Math.Min(missing, InventoryLib.CountItem(inventory, need.ItemId));
                if (taken < 1)
                    continue;

                InventoryLib.WithdrawItem(inventory, need.ItemIdRef.Required(), taken);
                missing -= taken;
            }
        }
    }
}
