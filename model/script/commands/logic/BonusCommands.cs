namespace Veltrane.Model.Script.Commands;

/// <summary>Runs another bonus in the contexts of this run.</summary>
public sealed class ExecuteBonusCommand() : ScriptAction("key:bonus")
{
    protected override void Run(ScriptCall call) =>
        call.RunScript(Find(Tables.BonusTable, call.Text("key"), "bonus").Command);
}

/// <summary>Yields the value of a restriction; no restriction at all counts as passed.</summary>
public sealed class ExecuteRestrictionCommand() : ScriptCommand("key:restriction")
{
    protected override IVar Evaluate(ScriptCall call) =>
        call.Text("key") is { Length: > 0 } key
            ? call.RunScript(Find(Tables.RestrictionTable, key, "bonus").Command)
            : BooleanVar.TRUE;
}

/// <summary>Asks the client to run one of its bonuses, once the notifications are delivered.</summary>
public sealed class ExecuteClientBonusCommand() : ScriptAction("clientBonusId:clientBonus")
{
    protected override void Run(ScriptCall call) =>
        Announce(new NotificationExecuteClientBonus(call.Key("clientBonusId")));
}

/// <summary>Branches on a restriction. Unlike with "if", the branch that is taken must exist.</summary>
public sealed class RestrictionCommand()
    : ScriptAction("restrictionId:restriction", "invertRestriction", "command", "elseCommand")
{
    protected override void Run(ScriptCall call)
    {
        var (id, invert) = (call.Text("restrictionId"), call.Boolean("invertRestriction"));
        var passed = string.IsNullOrEmpty(id) || call.RunScript(ScriptOf(id)).AsBoolean();
        call.Evaluate(passed != invert ? "command" : "elseCommand");
    }

    private static JToken? ScriptOf(string id) =>
        (Tables.RestrictionTable.Find(id) ?? throw new ScriptException($"No restriction [{id}] found")).Command;
}
