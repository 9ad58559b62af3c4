/*
 * Turns script calls into item gifts, and answers whether a quantity would fit. Both giving
 * commands read their arguments, build an ItemGift for each item and hand it the call's subject;
 * placement, overflow and fallback are decided there. The test looks only at the subject, not at a
 * fallback.
 */
namespace Veltrane.Model.Script.Commands;

/// <summary>Gives an item to an inventory or its holder.</summary>
public sealed class AddItemCommand()
    : ScriptAction(
        "itemId:item",
        "quantity",
        "bubbleId:bubble",
        "inventoryType",
        "fallback?",
        "minDurability",
        "maxDurability"
    )
{
    protected override void Run(ScriptCall call) =>
        new ItemGift(
            call.Text("itemId"),
            call.Int32("quantity"),
            call.Text("bubbleId"),
            call.Enum<InventoryType>("inventoryType"),
            call.OptionalText("fallback"),
            call.Int32("minDurability"),
            call.Int32("maxDurability")
        ).GiveTo(call.Subject);
}

/// <summary>Gives what a drop set draws to an inventory or its holder.</summary>
public sealed class AddItemDropSetCommand() : ScriptAction("itemDropSetId:itemDropSet", "inventoryType", "fallback?")
{
    protected override void Run(ScriptCall call)
    {
        var set = Find(Tables.ItemDropSetTable, call.Text("itemDropSetId"));
        // Read once before the loop, so an argument that draws a random number gives every drop
        // the same type and fallback.
        var (type, fallback) = (call.Enum<InventoryType>("inventoryType"), call.OptionalText("fallback"));
        foreach (var drop in set.Roll())
            new ItemGift(
                drop.ItemId,
                drop.Quantity,
                BubbleId: null,
                type,
                fallback,
                drop.MinDurability,
                drop.MaxDurability
            ).GiveTo(call.Subject);
    }
}

/// <summary>Whether the whole of a quantity would fit into an inventory, or into a holder's bag and slots.</summary>
public sealed class CanAddItemCommand() : ScriptCondition("itemId:item", "quantity")
{
    protected override bool Test(ScriptCall call)
    {
        var (id, quantity) = (call.Text("itemId"), call.Int32("quantity"));
        var item = Find(Tables.ItemTable, id, "item");
        // The result is used as the number of units left over, so below 1 means that all fit.
        if (call.Subject is IInventory inventory)
            return inventory.CanAddItemQuantity(item, quantity) < 1;
        if (call.Subject is not IHasInventory holder)
            return false;
        // Without a bag the whole quantity is left for the slots. If 4 of 10 units do not fit the
        // bag, the slots need room for 4.
        var rest = holder.InventoryBag?.CanAddItemQuantity(item, quantity) ?? quantity;
        return rest < 1 || holder.InventoryWithSlots?.CanAddItemQuantity(item, rest) < 1;
    }
}
