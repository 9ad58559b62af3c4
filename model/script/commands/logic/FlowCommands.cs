namespace Veltrane.Model.Script.Commands;

/// <summary>Does nothing, for a branch that must be written.</summary>
public sealed class NothingCommand : ScriptAction
{
    protected override void Run(ScriptCall call) { }
}

/// <summary>Runs every item in order.</summary>
public sealed class AllCommand() : ScriptAction("items[]")
{
    protected override void Run(ScriptCall call)
    {
        foreach (var item in call.List("items"))
            call.Evaluate(item);
    }
}

/// <summary>Runs one of two branches. It yields nothing, whatever the branch yields.</summary>
public sealed class IfCommand() : ScriptAction("condition", "command?", "elseCommand?")
{
    protected override void Run(ScriptCall call)
    {
        var branch = call.Boolean("condition") ? "command" : "elseCommand";
        if (call.Has(branch))
            call.Evaluate(branch);
    }
}

/// <summary>Whether every item holds; it stops at the first that does not.</summary>
public sealed class AndCommand() : ScriptCondition("items[]")
{
    protected override bool Test(ScriptCall call)
    {
        foreach (var item in call.List("items"))
        {
            if (!call.Evaluate(item).AsBoolean())
                return false;
        }
        return true;
    }
}

/// <summary>Whether any item holds; it stops at the first that does.</summary>
public sealed class OrCommand() : ScriptCondition("items[]")
{
    protected override bool Test(ScriptCall call)
    {
        foreach (var item in call.List("items"))
        {
            if (call.Evaluate(item).AsBoolean())
                return true;
        }
        return false;
    }
}

/// <summary>Negates a condition.</summary>
public sealed class NotCommand() : ScriptCondition("command")
{
    protected override bool Test(ScriptCall call) => !call.Boolean("command");
}

/// <summary>Whether this run has a context of the given name.</summary>
public sealed class HasContextCommand() : ScriptCondition("contextName")
{
    protected override bool Test(ScriptCall call) => call.Config.ContextHash.ContainsKey(call.Key("contextName"));
}
