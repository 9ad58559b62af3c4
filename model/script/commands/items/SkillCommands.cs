namespace Veltrane.Model.Script.Commands;

/// <summary>The sum of a skill over all items of a holder; the player's upgrades count for the player only.</summary>
public sealed class TotalSkillCommand() : ScriptNumber("skillId:skill")
{
    internal static long Total(IHasInventory holder, SkillConfig skill, bool withUpgrades) =>
        (long)InventoryLib.TotalSkillInInventory(holder.InventoryWithSlots, skill, withUpgrades)
        + InventoryLib.TotalSkillInInventory(holder.InventoryBag, skill, withUpgrades)
        + InventoryLib.TotalSkillInInventory(
            holder.GetInventoryByType(InventoryType.InventoryWorkbenchResult),
            skill,
            withUpgrades
        );

    protected override long Compute(ScriptCall call) =>
        Total(
            call.SubjectAs<IHasInventory>(),
            Find(Tables.SkillTable, call.Text("skillId")),
            withUpgrades: call.Subject is User
        );
}

/// <summary>The best value of a skill among the items in some inventories of a holder, and at least 0.</summary>
public sealed class MaxSkillCommand() : ScriptNumber("skillId:skill", "inventoryTypes[]")
{
    protected override long Compute(ScriptCall call)
    {
        var skillId = Find(Tables.SkillTable, call.Text("skillId")).Key;
        var holder = call.SubjectAs<IHasInventory>();
        var best = 0;
        foreach (var type in call.List("inventoryTypes"))
        {
            var inventory = holder.GetInventoryByType(TypeNamed(call.Evaluate(type).AsString()));
            if (inventory is null or { InventoryInteractionType: InventoryInteractionType.PutOnly })
                continue;
            foreach (var item in inventory.Items)
                best = Math.Max(
                    best,
                    holder is User
                        ? item.ItemIdRef.GetSkillForUser(skillId) ?? 0
                        : item.ItemIdRef.Skills.GetOrDefault(skillId)
                );
        }
        return best;
    }

    private InventoryType TypeNamed(string? name) =>
        name switch
        {
            "InventoryBag" => InventoryType.InventoryBag,
            "InventoryWithSlots" => InventoryType.InventoryWithSlots,
            "InventoryWorkbench" => InventoryType.InventoryWorkbenchResult,
            _ => throw Failure($"invalid inventoryType {name}"),
        };
}

/// <summary>The sum of a skill over all items in all objects of a location.</summary>
public sealed class TotalSkillForLocationCommand() : ScriptNumber("skillId:skill", "includeAvatar", "withUpgrades")
{
    protected override long Compute(ScriptCall call)
    {
        var (id, scope, withUpgrades) = (call.Text("skillId"), new LocationScope(call), call.Boolean("withUpgrades"));
        var skill = Find(Tables.SkillTable, id);
        var total = 0L;
        foreach (var entry in scope)
            total += TotalSkillCommand.Total(entry, skill, withUpgrades);
        return total;
    }
}

/// <summary>The sum of the own skill of every object of a location that is still in play.</summary>
public sealed class TotalSkillForLocationObjectsCommand() : ScriptNumber("skillId:skill", "includeAvatar")
{
    protected override string FailsAs => nameof(TotalSkillForLocationCommand);

    protected override long Compute(ScriptCall call)
    {
        var (id, scope) = (call.Text("skillId"), new LocationScope(call));
        var skill = Find(Tables.SkillTable, id);
        var total = 0L;
        foreach (var entry in scope)
            total += entry.IsSuspended ? 0 : entry.Skills.Get(skill.Key);
        return total;
    }
}

/// <summary>The subject's own skill, with everything that adds to it.</summary>
public sealed class TotalSkillForLocationObjectCommand() : ScriptNumber("skillId:skill")
{
    protected override long Compute(ScriptCall call) =>
        call.SubjectAs<IHasSkills>().Skills.Get(Find(Tables.SkillTable, call.Text("skillId")).Key);
}
