namespace Veltrane.Model.World;

/// <summary>Maps a raided copy of a location back to its original, taking from the original what the raider carried off.</summary>
public sealed class PvpLocationObjectMapper
{
    public PvpLocationObjectMapper(IEnumerable<Item> pvpItemsToWithdraw)
    {
        foreach (var item in pvpItemsToWithdraw)
            if (MapPvpItemToOriginal(item) is { } id)
                OriginalItemsToRemove[id] = OriginalItemsToRemove.GetValueOrDefault(id) + item.Quantity;
    }

    /// <summary>How many units of each original item are still to be withdrawn.</summary>
    public OrderedDictionary<string, int> OriginalItemsToRemove { get; } = [];

    public static string? MapPvpItemToOriginal(Item? pvpItem) =>
        string.IsNullOrEmpty(pvpItem?.ItemId)
            ? null
            : Globals.Configs.ItemTable.Values.FirstOrDefault(item => item.PvpItemId == pvpItem.ItemId)?.Key;

    /// <summary>The original, or what the raid has turned it into, holding the original's bag less the loot.</summary>
    public ILocationObject MapPvpObjectToOriginal(LocationObject original, LocationObject pvpObject)
    {
        WithdrawMappedPvpItems(original, pvpObject);
        if (pvpObject.TemplateIdRef.FindPvpOriginal() is not { } template || template.Key == original.TemplateId)
            return original;

        var changed = LocationObject.Create(
            pvpObject.Position,
            pvpObject.Angle,
            pvpObject.CurrentLocation,
            template,
            null
        );
        changed.AdoptBag(original.InventoryBag);
        return changed;
    }

    /// <summary>Takes from the original what its copy lacks, but never more in all than the raider took.</summary>
    public void WithdrawMappedPvpItems(ILocationObject originalObject, ILocationObject pvpObject)
    {
        foreach (var (id, remaining) in OriginalItemsToRemove.Where(entry => entry.Value != 0).ToArray())
        {
            var config = Globals.Configs.ItemTable[id];
            var leftInCopy = config.PvpItemIdRef is { } variant
                ? InventoryLib.CountItem(pvpObject.InventoryBag, variant)
                : 0;
            var take = Math.Min(remaining, InventoryLib.CountItem(originalObject.InventoryBag, config) - leftInCopy);
            if (take < 1)
                continue;

            InventoryLib.WithdrawItem(originalObject.InventoryBag, config, take);
            OriginalItemsToRemove[id] = remaining - take;
            Debug.LogFormat(
                "Withdrawing {0} of {1} from {2}. {3} units left to withdraw in total",
                take,
                id,
                originalObject.Identity.Id,
                remaining - take
            );
        }
    }
}
