namespace Veltrane.Model.Script.Commands;

/// <summary>The units of an item in all objects of a location.</summary>
public sealed class CountItemsForLocationCommand() : ScriptNumber("itemId:item", "includeAvatar")
{
    protected override long Compute(ScriptCall call)
    {
        var (id, scope) = (call.Text("itemId"), new LocationScope(call));
        return new ItemStock(scope).Count(Find(Tables.ItemTable, id));
    }
}

/// <summary>Whether the objects of a location have so many units of an item. With no objects, not even 0 is had.</summary>
public sealed class HasItemsForLocationCommand() : ScriptCondition("itemId:item", "includeAvatar", "count")
{
    protected override bool Test(ScriptCall call)
    {
        var (id, scope, count) = (call.Text("itemId"), new LocationScope(call), call.Int32("count"));
        return new ItemStock(scope).Count(Find(Tables.ItemTable, id), count) >= count && !scope.IsEmpty;
    }
}

/// <summary>The complete item sets that the objects of a location have between them.</summary>
public sealed class CountItemSetsForLocationCommand() : ScriptNumber("itemSetId:itemSet", "includeAvatar")
{
    protected override string FailsAs => nameof(CountItemSetsCommand);

    protected override long Compute(ScriptCall call)
    {
        var (id, scope) = (call.Text("itemSetId"), new LocationScope(call));
        return new ItemStock(scope).CountSets(Find(Tables.ItemSetTable, id), skipEmptyEntries: false);
    }
}

/// <summary>Whether the objects of a location have so many complete item sets between them.</summary>
public sealed class HasItemSetsForLocationCommand() : ScriptCondition("itemSetId:itemSet", "includeAvatar", "count")
{
    protected override bool Test(ScriptCall call)
    {
        var (id, scope, count) = (call.Text("itemSetId"), new LocationScope(call), call.Int32("count"));
        return new ItemStock(scope).HasSets(Find(Tables.ItemSetTable, id), count);
    }
}
