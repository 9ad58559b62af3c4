namespace Veltrane.Model.Script.Commands;

/// <summary>Whether two numbers are equal.</summary>
public sealed class EqualCommand() : ScriptCondition("command1", "command2")
{
    protected override bool Test(ScriptCall call) => call.Integer("command1") == call.Integer("command2");
}

/// <summary>Whether two texts are equal, letter case included.</summary>
public sealed class EqualStringCommand() : ScriptCondition("command1", "command2")
{
    protected override bool Test(ScriptCall call) => call.Text("command1") == call.Text("command2");
}

/// <summary>Whether the first number is above the second.</summary>
public sealed class GreaterCommand() : ScriptCondition("command1", "command2")
{
    protected override bool Test(ScriptCall call) => call.Integer("command1") > call.Integer("command2");
}

/// <summary>Whether the first number is at least the second.</summary>
public sealed class GreaterOrEqualCommand() : ScriptCondition("command1", "command2")
{
    protected override bool Test(ScriptCall call) => call.Integer("command1") >= call.Integer("command2");
}

/// <summary>Whether the first number is below the second.</summary>
public sealed class LesserCommand() : ScriptCondition("command1", "command2")
{
    protected override bool Test(ScriptCall call) => call.Integer("command1") < call.Integer("command2");
}

/// <summary>Whether the first number is at most the second.</summary>
public sealed class LesserOrEqualCommand() : ScriptCondition("command1", "command2")
{
    protected override bool Test(ScriptCall call) => call.Integer("command1") <= call.Integer("command2");
}

/// <summary>Whether a number lies between two others, both included.</summary>
public sealed class RangeCommand() : ScriptCondition("min", "max", "command")
{
    protected override bool Test(ScriptCall call)
    {
        var (min, max, value) = (call.Integer("min"), call.Integer("max"), call.Integer("command"));
        return min <= value && value <= max;
    }
}

/// <summary>The five short comparisons of two numbers.</summary>
public sealed class IntegerCompareCommand(IntegerCompareCommand.Mode mode) : ScriptCondition("a", "b")
{
    /// <summary>How "a" must relate to "b".</summary>
    public enum Mode
    {
        Lt,
        Lte,
        Eq,
        Gte,
        Gt,
    }

    protected override bool Test(ScriptCall call)
    {
        var (a, b) = (call.Integer("a"), call.Integer("b"));
        return mode switch
        {
            Mode.Lt => a < b,
            Mode.Lte => a <= b,
            Mode.Eq => a == b,
            Mode.Gte => a >= b,
            Mode.Gt => a > b,
            _ => throw new ScriptException("imposible"),
        };
    }
}
