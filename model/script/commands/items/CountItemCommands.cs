namespace Veltrane.Model.Script.Commands;

/// <summary>The units of an item that a holder has.</summary>
public sealed class CountItemsCommand() : ScriptNumber("itemId:item")
{
    protected override long Compute(ScriptCall call) =>
        new ItemStock(call.SubjectAs<IHasInventory>()).Count(Find(Tables.ItemTable, call.Text("itemId")));
}

/// <summary>Whether a holder has so many units of an item.</summary>
public sealed class HasItemsCommand() : ScriptCondition("itemId:item", "count")
{
    protected override bool Test(ScriptCall call)
    {
        var (id, count) = (call.Text("itemId"), call.Int32("count"));
        return new ItemStock(call.SubjectAs<IHasInventory>()).Count(Find(Tables.ItemTable, id), count) >= count;
    }
}

/// <summary>The complete item sets that a holder has.</summary>
public sealed class CountItemSetsCommand() : ScriptNumber("itemSetId:itemSet")
{
    protected override long Compute(ScriptCall call) =>
        new ItemStock(call.SubjectAs<IHasInventory>()).CountSets(
            Find(Tables.ItemSetTable, call.Text("itemSetId")),
            skipEmptyEntries: true
        );
}

/// <summary>Whether a holder has so many complete item sets.</summary>
public sealed class HasItemSetsCommand() : ScriptCondition("itemSetId:itemSet", "count")
{
    protected override bool Test(ScriptCall call)
    {
        var (id, count) = (call.Text("itemSetId"), call.Int32("count"));
        return new ItemStock(call.SubjectAs<IHasInventory>()).HasSets(Find(Tables.ItemSetTable, id), count);
    }
}

/// <summary>The stacks in a holder's bag.</summary>
public sealed class CountOccupiedSlotsInBagCommand : ScriptNumber
{
    protected override long Compute(ScriptCall call) => call.SubjectAs<IHasInventory>().InventoryBag?.Items.Count ?? 0;
}

/// <summary>Whether a holder's bag is empty.</summary>
public sealed class IsInventoryBagEmptyCommand : ScriptCondition
{
    protected override bool Test(ScriptCall call) =>
        call.SubjectAs<IHasInventory>().InventoryBag?.Items.Count is null or 0;
}

/// <summary>Whether the subject has a tool of some type in its hand, its slots or its bag.</summary>
public sealed class HasToolCommand() : ScriptCondition("toolTypeId:toolType")
{
    protected override bool Test(ScriptCall call)
    {
        var type = Find(Tables.ToolTypeTable, call.Text("toolTypeId"), "toolType").Key;
        var hand = (call.Subject as User)?.ItemHand ?? (call.Subject as ILocationObject)?.ItemHand;
        return hand?.GetTool(type) is not null
            || call.Subject is IHasInventory holder
                && (holder.InventoryWithSlots?.HasTool(type) == true || holder.InventoryBag?.HasTool(type) == true);
    }
}
