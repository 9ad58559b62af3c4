namespace Veltrane.Model.Script.Commands;

/// <summary>A number from "min" up to, and without, "max".</summary>
public sealed class RandomCommand() : ScriptNumber("min", "max")
{
    protected override long Compute(ScriptCall call) => Game.Random(call.Int32("min"), call.Int32("max"));
}

/// <summary>Runs a command with a chance given in millionths.</summary>
public sealed class ChanceCommand() : ScriptAction("value", "command")
{
    protected override void Run(ScriptCall call)
    {
        if (Game.Chance(call.Integer("value")))
            call.Evaluate("command");
    }
}

/// <summary>The base of the commands that choose by the weights in "chances".</summary>
public abstract class WeightedCommand(IPool pool, params string[] parameters) : ScriptAction(parameters)
{
    protected sealed override void Run(ScriptCall call)
    {
        using var weights = pool.GetList(static () => new List<long>());
        var chances = call.List("chances");
        CheckLists(call);
        foreach (var chance in chances)
            weights.Value.Add(call.Evaluate(chance).AsInteger());
        if (Choose(call, weights.Value) is { } outcome)
            call.Evaluate(outcome);
    }

    /// <summary>Fails on a missing list before any chance is worked out, where a command wants that.</summary>
    protected virtual void CheckLists(ScriptCall call) { }

    protected abstract IExpression? Choose(ScriptCall call, List<long> weights);

    /// <summary>The index that one draw falls on. A total of 0 chooses nothing, and still spends the draw.</summary>
    protected static int? Draw(List<long> weights)
    {
        long draw = Game.Random((int)weights.Sum());
        for (var i = 0; i < weights.Count; i++)
        {
            draw -= weights[i];
            if (draw < 0)
                return i;
        }
        return null;
    }
}

/// <summary>Runs at most one item, chosen by weight.</summary>
public sealed class WeightCommand(IPool pool) : WeightedCommand(pool, "chances[]", "items[]")
{
    protected override void CheckLists(ScriptCall call) => call.List("items");

    protected override IExpression? Choose(ScriptCall call, List<long> weights)
    {
        var items = call.List("items");
        return Draw(weights) is { } index ? items[index] ?? throw Failure($"item {index} is null") : null;
    }
}

/// <summary>A weighted choice whose outcomes a restriction may divert; an empty outcome is struck and drawn anew.</summary>
public sealed class RestrictionWeightCommand(IPool pool)
    : WeightedCommand(pool, "chances[]", "restrictions[]", "items[]", "elseItems[]")
{
    protected override IExpression? Choose(ScriptCall call, List<long> weights)
    {
        var (restrictions, items, elseItems) = (call.List("restrictions"), call.List("items"), call.List("elseItems"));
        // Unlike "weight", this spends no draw on a total of 0.
        while (weights.Sum() > 0 && Draw(weights) is { } index)
        {
            var passes = restrictions[index] is not { } restriction || call.Evaluate(restriction).AsBoolean();
            if ((passes ? items : elseItems)[index] is { } outcome)
                return outcome;
            weights[index] = 0;
        }
        return null;
    }
}
