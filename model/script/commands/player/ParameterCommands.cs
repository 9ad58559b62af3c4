namespace Veltrane.Model.Script.Commands;

/// <summary>The value of a parameter.</summary>
public sealed class GetParameterCommand() : ScriptNumber("key")
{
    protected override long Compute(ScriptCall call) =>
        call.SubjectAs<IHasParameters>().Parameters.Get(call.Key("key"));
}

/// <summary>A parameter as a percentage of its "Min", "Max" or "Default"; 0 when that limit is below 1.</summary>
public sealed class GetParameterPercentCommand() : ScriptNumber("of", "key:parameter")
{
    protected override long Compute(ScriptCall call)
    {
        var (of, parameter) = (call.Text("of"), Find(Tables.ParameterTable, call.Text("key"), "parameter"));
        // On the world map the player has no avatar, and answers for themselves.
        var (parameters, skills) = call.SubjectAs<IHasLocationObject>().LocationObject is { } body
            ? (body.Parameters, (IHasSkills)body)
            : (call.User.Parameters, call.User);
        var value = parameters.Get(parameter.Key.Required());
        var rule = of switch
        {
            "Min" => parameter.Minimum,
            "Max" => parameter.Maximum,
            "Default" => parameter.Default,
            _ => throw new ScriptException("Invalid argument for GetParameterPercentCommand"),
        };
        var limit = ParameterLimitHelper.GetLimit(
            rule ?? throw Failure($"parameter [{parameter.Key}] has no limit {of}"),
            skills
        );
        return limit < 1 ? 0 : value * 100 / limit;
    }
}

/// <summary>Sets a parameter.</summary>
public sealed class SetParameterCommand() : ScriptAction("key", "value")
{
    protected override void Run(ScriptCall call) =>
        call.SubjectAs<IHasParameters>().Parameters.Set(call.Key("key"), call.Integer("value"));
}

/// <summary>Adds to a parameter or, inverted, takes from it.</summary>
public sealed class ChangeParameterCommand() : ScriptAction("key", "value", "invertValue")
{
    protected override void Run(ScriptCall call)
    {
        var (key, value, invert) = (call.Key("key"), call.Integer("value"), call.Boolean("invertValue"));
        var parameters = call.SubjectAs<IHasParameters>().Parameters;
        parameters.Set(key, parameters.Get(key) + (invert ? -value : value));
    }
}

/// <summary>Raises a parameter to a value, and never lowers it.</summary>
public sealed class SetParameterMaxCommand() : ScriptAction("key", "value")
{
    protected override void Run(ScriptCall call)
    {
        var (key, value) = (call.Key("key"), call.Integer("value"));
        var parameters = call.SubjectAs<IHasParameters>().Parameters;
        parameters.Set(key, Math.Max(value, parameters.Get(key)));
    }
}

/// <summary>Gives a parameter its default.</summary>
public sealed class ResetParameterCommand() : ScriptAction("parameterId:parameter")
{
    protected override void Run(ScriptCall call) =>
        call.SubjectAs<IHasParameters>().Parameters.Reset(call.Key("parameterId"));
}

/// <summary>Sets a parameter of every stack of an item in one inventory of the subject.</summary>
public sealed class SetItemParameterCommand() : ScriptAction("itemId:item", "inventoryType", "key", "value")
{
    protected override void Run(ScriptCall call)
    {
        var (itemId, type, key, value) = (
            call.Text("itemId"),
            call.Enum<InventoryType>("inventoryType"),
            call.Key("key"),
            call.Integer("value")
        );
        var holder =
            call.Subject as IHasInventory
            ?? throw new ArgumentException($"Subject {call.Subject?.GetType().Name} should be {nameof(IHasInventory)}");
        var inventory = holder.GetInventoryByType(type) ?? throw Failure($"the subject has no {type}");
        foreach (var item in inventory.Items.Where(item => item.ItemId == itemId))
            item.SetParameter(key, value);
    }
}
