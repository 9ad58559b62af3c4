/*
 * Places one item for a script and passes on what does not fit. GiveTo resolves the item, tries
 * the subject, and offers the remainder to the player only if the fallback is exactly "user". A
 * bare inventory is filled and reported; a holder has its chosen inventory filled first, then its
 * bag, and is also notified.
 */
namespace Veltrane.Model.Script.Commands;

/// <summary>Items that a script gives: to its subject as far as they fit, then perhaps to the player. The rest is lost.</summary>
internal sealed record ItemGift(
    string? ItemId,
    int Quantity,
    string? BubbleId,
    InventoryType InventoryType,
    string? Fallback,
    int MinDurability,
    int MaxDurability
)
{
    private ItemConfig Item =>
        field ??=
            Globals.Configs.ItemTable.Find(ItemId)
            ?? throw new ScriptException($"AddItem failed: no item [{ItemId}] found");

    public void GiveTo(object? subject)
    {
        // An unknown id fails here, before anything is placed, even if the quantity is 0.
        var item = Item;
        // A subject of any other kind takes 0, so the whole quantity can go to the fallback. With
        // 10 asked and 6 placed, 4 remain.
        var rest =
            Quantity
            - subject switch
            {
                IInventory inventory => Quantity < 1 ? 0 : GiveToInventory(inventory),
                IHasInventory holder => GiveToHolder(holder, Quantity),
                _ => 0,
            };
        if (rest > 0 && Fallback == ScriptContext.User)
            GiveToHolder(Game.Instance.User, rest);
    }

    private int GiveToInventory(IInventory inventory)
    {
        var placed = Place(inventory, Quantity);
        Report(inventory, placed);
        return placed;
    }

    private int GiveToHolder(IHasInventory holder, int quantity)
    {
        // A gift meant for the bag skips this step and is left whole for the next one.
        var placed =
            InventoryType == InventoryType.InventoryBag ? 0 : Place(holder.GetInventoryByType(InventoryType), quantity);
        placed += Place(holder.InventoryBag, quantity - placed);
        // All of it counts as put into the bag, also what went into a slot.
        Report(holder.InventoryBag, placed);
        if (holder.GetInventoryByType(InventoryType) is not null)
            InventoryLib.UpdateCapacityDependentInventory(holder.GetInventoryWithOwner(InventoryType));
        // Sent even when nothing was placed, then with a count of 0.
        NotificationCenter.AddNotification(holder, new NotificationAddItem(placed, Item, BubbleId));
        return placed;
    }

    private int Place(IInventory? inventory, int quantity) =>
        inventory is null || quantity < 1
            ? 0
            : InventoryLib.CreateItemGreedy(
                new BonusItemFactory(MinDurability, MaxDurability),
                inventory,
                Item,
                quantity,
                true
            );

    private void Report(IInventory? inventory, int placed) =>
        InventoryAnaliticLib.TrackUserInventoryEvent(
            inventory,
            inventory?.InventoryAnaliticSource,
            InventoryAnaliticLib.InventoryActionType.Add,
            Item,
            placed
        );
}
