using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Veltrane.Model.Script;

/// <summary>Runs JSON nodes against one set of commands.</summary>
public interface ITokenProcessor
{
    IReadOnlyDictionary<string, ICommand> CommandRepository { get; }

    IVar Execute(JToken? token, ExecutionConfig executionConfig);
}

/// <summary>Parses each node once, runs it, and stops a script that calls itself without end.</summary>
public sealed class TokenProcessorWithCache(IReadOnlyDictionary<string, ICommand> commandRepository) : ITokenProcessor
{
    /// <summary>Far more scripts within scripts than content needs.</summary>
    public const int MaxDepth = 256;

    // Keyed by the node itself and not its text. An entry goes with its node, as when the configuration is replaced.
    private static readonly ConditionalWeakTable<JToken, Expression?> ExpressionsCache = [];

    // Outermost first. Shared, because the model's scripts and the client's can call each other.
    private static readonly List<JToken> Running = [];

    public IReadOnlyDictionary<string, ICommand> CommandRepository { get; } = commandRepository;

    public IVar Execute(JToken? token, ExecutionConfig executionConfig)
    {
        ArgumentNullException.ThrowIfNull(executionConfig, "executionConfig is null");
        if (token is null || ExpressionsCache.GetValue(token, Expression.Create) is not { } expression)
            throw new ScriptException("There is no script to run");
        // Deeply nested scripts use up the stack in fewer rounds, and an overflow would end the process.
        if (Running.Count >= MaxDepth || !RuntimeHelpers.TryEnsureSufficientExecutionStack())
            throw new ScriptException($"Script [{NameOf(FirstRepeated() ?? token)}] runs itself without end");
        Running.Add(token);
        try
        {
            return expression.Execute(executionConfig);
        }
        finally
        {
            Running.RemoveAt(Running.Count - 1);
        }
    }

    // The script that meets the limit may be an innocent one, which the loop calls on its way round.
    private static JToken? FirstRepeated()
    {
        var seen = new HashSet<JToken>(ReferenceEqualityComparer.Instance);
        return Running.Find(script => !seen.Add(script));
    }

    // Rows are not told their ids, so the tables are searched for the one that holds the node.
    private static string NameOf(JToken script)
    {
        var configs = Globals.Configs;
        return IdOf(configs.BonusTable, row => row.Command)
            ?? IdOf(configs.RestrictionTable, row => row.Command)
            ?? IdOf(configs.ClientBonusTable, row => row.Command)
            ?? IdOf(configs.ClientRestrictionTable, row => row.Command)
            ?? script.ToString(Formatting.None);

        string? IdOf<T>(IReadOnlyDictionary<string, T> table, Func<T, JToken?> scriptOf) =>
            table.FirstOrDefault(row => ReferenceEquals(scriptOf(row.Value), script)).Key;
    }
}
