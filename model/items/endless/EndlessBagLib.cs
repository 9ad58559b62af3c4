namespace Veltrane.Model.Items;

/// <summary>Pays rewards into the endless bag.</summary>
public static class EndlessBagLib
{
    /// <summary>Adds a reward with a random wear, and announces it even when it rolled fully worn and was dropped.</summary>
    /// <param name="context">Lets a shop window tell this part of a payout from the rest.</param>
    public static void AddItemToEndlessBag(
        User user,
        string itemId,
        int quantity,
        int minDurability,
        int maxDurability,
        string? context
    )
    {
        var item = new BonusItemFactory(minDurability, maxDurability).CreateItem(itemId, quantity, Item.NoIndex);
        var entry = user.EndlessBag.Put(item);
        NotificationCenter.AddNotification(
            user.EndlessBag,
            new NotificationAddItemToEndlessBag(entry?.Id, quantity, itemId, context)
        );
    }

    /// <summary>Adds what a drop set yields and returns it for display.</summary>
    public static List<Item> AddDropSetToEndlessBag(ItemDropSetConfig dropSet, User target, string? context)
    {
        List<Item> added = [];
        foreach (var drop in dropSet.Roll())
        {
            var itemId = drop.ItemId ?? "";
            AddItemToEndlessBag(target, itemId, drop.Quantity, drop.MinDurability, drop.MaxDurability, context);
            added.Add(new Item(itemId, drop.Quantity, Item.NoIndex));
        }

        return added;
    }
}
