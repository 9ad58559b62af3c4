namespace Veltrane.Model.Script.Commands;

/// <summary>Puts one stack into the player's endless bag.</summary>
public sealed class AddItemToEndlessBagCommand()
    : ScriptAction("itemId:item", "quantity", "minDurability", "maxDurability")
{
    protected override void Run(ScriptCall call) =>
        EndlessBagLib.AddItemToEndlessBag(
            call.User,
            call.Key("itemId"),
            call.Int32("quantity"),
            call.Int32("minDurability"),
            call.Int32("maxDurability"),
            null
        );
}

/// <summary>Puts what a drop set draws into the player's endless bag.</summary>
public sealed class AddItemDropSetToEndlessBagCommand() : ScriptAction("itemDropSetId:itemDropSet", "dropContext")
{
    protected override void Run(ScriptCall call)
    {
        var (id, dropContext) = (call.Text("itemDropSetId"), call.Text("dropContext"));
        EndlessBagLib.AddDropSetToEndlessBag(Find(Tables.ItemDropSetTable, id), call.User, dropContext);
    }
}

/// <summary>Whether the endless bag holds so many units of an item.</summary>
public sealed class HasItemsInEndlessBagCommand() : ScriptCondition("itemId:item", "count")
{
    protected override bool Test(ScriptCall call)
    {
        var (id, count) = (call.Text("itemId"), call.Int32("count"));
        return call.User.EndlessBag.HasItem(Find(Tables.ItemTable, id).Key, count);
    }
}

/// <summary>The sum of a skill over every unit in the endless bag.</summary>
public sealed class CountSkillInEndlessBagCommand() : ScriptNumber("skillId:skill")
{
    protected override long Compute(ScriptCall call)
    {
        var skill = Find(Tables.SkillTable, call.Text("skillId"));
        var total = 0L;
        foreach (var entry in call.User.EndlessBag.Entries)
            total += (long)entry.Item.Quantity * (entry.Item.ItemIdRef.GetSkillForUser(skill.Key) ?? 0);
        return total;
    }
}

/// <summary>The best value of a skill among the items of the endless bag, and at least 0.</summary>
public sealed class MaxSkillInEndlessBagCommand() : ScriptNumber("skillId:skill")
{
    protected override long Compute(ScriptCall call)
    {
        var skill = Find(Tables.SkillTable, call.Text("skillId"));
        var best = 0;
        foreach (var entry in call.User.EndlessBag.Entries)
            best = Math.Max(best, entry.Item.ItemIdRef.GetSkillForUser(skill.Key) ?? 0);
        return best;
    }
}
