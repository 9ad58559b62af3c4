/*
 * Turns a JSON node into a tree once, so that it can be executed many times. The constructor
 * parses recursively: a scalar becomes a literal, and an object becomes a call with a command
 * name, a context name and arguments. Execute returns the literal, or finds the context's subject
 * and the command in the given config and hands over the arguments unevaluated. The tree keeps no
 * state of a run.
 */
using Newtonsoft.Json;

namespace Veltrane.Model.Script;

/// <summary>A piece of script that can be evaluated.</summary>
public interface IExpression
{
    IVar Execute(ExecutionConfig executionConfig);
}

/// <summary>A parsed JSON node: a literal, or a call such as <c>{"not": {"context": "global", "command": true}}</c>.</summary>
public sealed class Expression : IExpression
{
    /// <summary>
    /// Set only for a scalar; null marks the node as a call, and the fields below then apply.
    /// </summary>
    private readonly JsonVar? _literal;
    private readonly string _commandName = "";
    private string? _contextName;
    private Dictionary<string, IExpression>? _arguments;
    private Dictionary<string, IExpression?[]>? _argumentLists;

    public Expression(JToken token)
    {
        switch (token)
        {
            case JValue scalar:
                _literal = new JsonVar(scalar);
                break;
            // The first member names the command, and any others are ignored.
            case JObject { First: JProperty call }:
                _commandName = call.Name;
                ParseJObject(
                    call.Value as JObject
                        ?? throw new InvalidCastException($"The body of [{call.Name}] is not an object")
                );
                break;
            // Reached by an empty object, which has no first member to name a command.
            case JObject:
                throw new ScriptException($"Failed to parse command: {token.ToString(Formatting.None)}");
            default:
                throw new ScriptException("Expression should JObject or JValue");
        }
    }

    /// <summary>Parses a node; a JSON null gives no expression.</summary>
    public static Expression? Create(JToken token) => token.Type == JTokenType.Null ? null : new Expression(token);

    public IVar Execute(ExecutionConfig executionConfig)
    {
        if (_literal is not null)
            return _literal;
        if (_contextName is null)
            throw new ArgumentException($"The call of [{_commandName}] names no context");
        if (!executionConfig.ContextHash.TryGetValue(_contextName, out var subject))
            throw new ScriptException($"No context [{_contextName}] found");
        if (!executionConfig.TokenProcessor.CommandRepository.TryGetValue(_commandName, out var command))
            throw new ScriptException($"No function [{_commandName}] found");
        // Arguments are passed as expressions, so the command decides which of them to evaluate,
        // and when.
        return command.Execute(_arguments, _argumentLists, subject, executionConfig);
    }

    public override string? ToString() => _literal is null ? _commandName : _literal.AsString();

    /// <summary>
    /// Sorts the members of a call's body; "context" is reserved and cannot name an argument. For
    /// the "not" call shown above, the context becomes "global" and "command" becomes a literal
    /// argument. A JSON null is a null entry inside an array, but a literal as a named argument.
    /// </summary>
    private void ParseJObject(JObject body)
    {
        foreach (var member in body.Properties())
        {
            if (member.Name == "context")
                _contextName = member.Value.ToString();
            else if (member.Value is JArray elements)
                (_argumentLists ??= []).Add(member.Name, [.. elements.Select(Create)]);
            else
                (_arguments ??= []).Add(member.Name, new Expression(member.Value));
        }
    }
}
