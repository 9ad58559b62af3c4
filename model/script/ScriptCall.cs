namespace Veltrane.Model.Script;

/// <summary>One call of a command: its subject, and its arguments, each of which is evaluated when it is read.</summary>
/// <remarks>The order of reading can be seen, because an argument may draw a random number or change the game.</remarks>
public readonly struct ScriptCall(
    IReadOnlyDictionary<string, IExpression>? arguments,
    IReadOnlyDictionary<string, IExpression?[]>? listArguments,
    object? subject,
    ExecutionConfig config
)
{
    /// <summary>What the call's context names.</summary>
    public object? Subject => subject;

    public ExecutionConfig Config => config;

    /// <summary>The subject of the many commands that are about the player.</summary>
    public User User => SubjectAs<User>();

    public T SubjectAs<T>()
        where T : class =>
        subject as T
        ?? throw new InvalidCastException(
            $"The context holds {subject?.GetType().Name ?? "nothing"}, not {typeof(T).Name}"
        );

    /// <summary>The subject, for a command that has words of its own for a wrong one.</summary>
    public T SubjectAs<T>(string complaint)
        where T : class => subject as T ?? throw new ArgumentException(complaint);

    public bool Has(string name) => arguments?.ContainsKey(name) == true;

    public IVar Evaluate(string name) => Evaluate(arguments.GetOrDefault(name) ?? throw Missing(name));

    /// <summary>Evaluates an element of a list argument.</summary>
    public IVar Evaluate(IExpression? element) =>
        (element ?? throw new ScriptException("A list holds null where a value is needed")).Execute(config);

    /// <summary>Runs another script with this run's contexts and commands.</summary>
    public IVar RunScript(JToken? script) => config.TokenProcessor.Execute(script, config);

    public string? Text(string name) => Evaluate(name).AsString();

    public string? OptionalText(string name) => Has(name) ? Text(name) : null;

    /// <summary>A text that something is stored under, and that so cannot be null.</summary>
    public string Key(string name) => Text(name) ?? throw new ArgumentNullException(name);

    public bool Boolean(string name) => Evaluate(name).AsBoolean();

    public long Integer(string name) => Evaluate(name).AsInteger();

    /// <summary>An integer cut to its low 32 bits.</summary>
    public int Int32(string name) => (int)Integer(name);

    public int Int32(string name, int whenAbsent) => Has(name) ? Int32(name) : whenAbsent;

    /// <summary>The elements of a list argument, not yet evaluated; a JSON null leaves an empty slot.</summary>
    public IExpression?[] List(string name) => listArguments.GetOrDefault(name) ?? throw Missing(name);

    /// <summary>An enumeration member by its name in any case or by its number; any other text gives the first member.</summary>
    public T Enum<T>(string name)
        where T : struct, Enum =>
        System.Enum.TryParse(Text(name), ignoreCase: true, out T member) && System.Enum.IsDefined(member)
            ? member
            : default;

    private static KeyNotFoundException Missing(string name) => new($"The argument [{name}] is missing");
}
