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

    /// <summary>The weights added up as the script's sums are: past the 64-bit range it wraps, and does not fail.</summary>
    protected static long Total(List<long> weights)
    {
        var total = 0L;
        foreach (var weight in weights)
            total = unchecked(total + weight);
        return total;
    }

    /// <summary>The index that one draw falls on. A total of 0 chooses nothing, and still spends the draw.</summary>
    /// <remarks>The generator takes the total's low 32 bits.</remarks>
    protected static int? Draw(List<long> weights, long total)
    {
        long draw = Game.Random(unchecked((int)total));
        var running = 0L;
        for (var i = 0; i < weights.Count; i++)
        {
            running = unchecked(running + weights[i]);
            if (draw < running)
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
        return Draw(weights, Total(weights)) is { } index
            ? items[index] ?? throw Failure($"item {index} is null")
            : null;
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
        while (Total(weights) is > 0 and var total && Draw(weights, total) is { } index)
        {
            var passes = restrictions[index] is not { } restriction || call.Evaluate(restriction).AsBoolean();
            if ((passes ? items : elseItems)[index] is { } outcome)
                return outcome;
            weights[index] = 0;
        }
        return null;
    }
}
