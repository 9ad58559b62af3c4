namespace Veltrane.Model.Script.Commands;

/// <summary>Yields its argument as it is, without converting it.</summary>
public sealed class IntegerCommand() : ScriptCommand("value")
{
    protected override IVar Evaluate(ScriptCall call) => call.Evaluate("value");
}

/// <summary>Yields its argument as a text.</summary>
public sealed class StringCommand() : ScriptText("value")
{
    protected override string? Read(ScriptCall call) => call.Text("value");
}

/// <summary>Adds two numbers.</summary>
public sealed class SumCommand() : ScriptNumber("command1", "command2")
{
    protected override long Compute(ScriptCall call) => call.Integer("command1") + call.Integer("command2");
}

/// <summary>Multiplies two numbers.</summary>
public sealed class MultiplicationCommand() : ScriptNumber("command1", "command2")
{
    protected override long Compute(ScriptCall call) => call.Integer("command1") * call.Integer("command2");
}

/// <summary>The larger of two numbers.</summary>
public sealed class MaxCommand() : ScriptNumber("command1", "command2")
{
    protected override long Compute(ScriptCall call) => Math.Max(call.Integer("command1"), call.Integer("command2"));
}
