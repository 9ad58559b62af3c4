/*
 * Validates script expressions against a given set of commands without executing them. Check
 * accepts a literal as it is and takes anything else as a call, whose command, context and
 * argument names it tests. CheckArgument then tests each declared parameter and calls Check on its
 * values, so nested calls are covered at any depth.
 */
using System.Reflection;
using Newtonsoft.Json.Linq;
using Veltrane.Model.Script;

namespace Veltrane.Content.Tables;

/// <summary>Reads scripts without running them: their commands, contexts, arguments, and the ids among those.</summary>
internal sealed class ScriptCheck(ContentCheck check, IReadOnlyDictionary<string, ICommand> commands)
{
    private const string Context = "context";

    /// <summary>
    /// Read from the public static fields of ScriptContext, so a context added there is accepted
    /// here without further change.
    /// </summary>
    private static readonly HashSet<object?> Contexts =
    [
        .. typeof(ScriptContext)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(name => name.GetValue(null)),
    ];

    public void Check(DataNode expression)
    {
        if (expression.Json is JValue)
            return;
        if (expression.Json is not JObject { Count: 1 })
        {
            check.Report(expression, "a call is an object of one member, which names the command");
            return;
        }

        var call = expression.Children.Single();
        // A name that is registered with something other than a ScriptCommand is reported like an
        // unknown one, since it has no parameters to compare.
        if (commands.GetValueOrDefault(call.Name) is not ScriptCommand command)
        {
            check.Report(call, "there is no such command for this kind of script");
            return;
        }

        check.Require(Contexts.Contains(call[Context].Text), call[Context], "there is no such context");
        var parameters = command.Parameters.ToList();
        // Two passes are needed: this one finds arguments that the command does not know, the next
        // one parameters that the call leaves out.
        foreach (var argument in call.Children.Where(argument => argument.Name != Context))
            check.Require(
                parameters.Exists(known => known.Name == argument.Name),
                argument,
                "there is no such argument"
            );
        foreach (var parameter in parameters)
            CheckArgument(call[parameter.Name], parameter, parameter.Table ?? ImpliedTable(call.Name, parameter.Name));
    }

    private void CheckArgument(DataNode argument, ScriptParameter parameter, string? table)
    {
        if (argument.Json is null)
        {
            check.Require(parameter.IsOptional, argument, "the argument is missing");
            return;
        }
        // Reads as (argument.Json is JArray) != parameter.IsList. A list must be written out, so a
        // call in place of a whole list is refused, though calls may stand inside it.
        if (argument.Json is JArray != parameter.IsList)
        {
            check.Report(argument, parameter.IsList ? "it must be a list" : "it cannot be a list");
            return;
        }
        // A single value is wrapped in a list of one, so both forms share the loop.
        foreach (var value in parameter.IsList ? argument.Children : [argument])
        {
            Check(value);
            // An empty text is let through without looking for a row.
            if (table is not null && value.Text is { Length: > 0 } id)
                check.RequireRow(value, id, table);
        }
    }

    // These commands take any name, so a misspelt one would quietly count, time or say something else.
    private static string? ImpliedTable(string command, string argument) =>
        argument switch
        {
            "key" when command.Contains("Parameter", StringComparison.Ordinal) => "parameter",
            "key" when command.Contains("ClientTimer", StringComparison.Ordinal) => "clientTimer",
            "key" when command.Contains("Timer", StringComparison.Ordinal) => "timer",
            "triggerId" when command == "trigger" => "trigger",
            "textId" => "localization",
            _ => null,
        };
}
