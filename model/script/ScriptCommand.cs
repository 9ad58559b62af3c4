namespace Veltrane.Model.Script;

/// <summary>The base of script commands: one way to declare arguments, to find records and to fail.</summary>
/// <param name="parameters">The arguments, in the short form of <see cref="ScriptParameter.Parse"/>.</param>
public abstract class ScriptCommand(params string[] parameters) : ICommand
{
    public IEnumerable<ScriptParameter> Parameters => parameters.Select(ScriptParameter.Parse);

    protected static IConfigManager Tables => Globals.Configs;
    protected static Game Game => Game.Instance;

    /// <summary>The name in the command's failures, for the few whose messages are known under another.</summary>
    protected virtual string FailsAs => GetType().Name;

    public IVar Execute(
        IReadOnlyDictionary<string, IExpression>? arguments,
        IReadOnlyDictionary<string, IExpression?[]>? listArguments,
        object? subject,
        ExecutionConfig executionConfig
    ) => Evaluate(new ScriptCall(arguments, listArguments, subject, executionConfig));

    protected abstract IVar Evaluate(ScriptCall call);

    /// <summary>Posts a notification from the game, where the client listens for requests.</summary>
    protected static void Announce(INotification notification) =>
        NotificationCenter.AddNotification(Game, notification);

    /// <summary>The row of an id, or the failure "X failed: no <paramref name="kind"/> [id] found".</summary>
    /// <param name="kind">What the message calls the row; the name of its class unless given.</param>
    protected T Find<T>(ConfigTable<T> table, string? id, string? kind = null)
        where T : IConfig => table.Find(id) ?? throw Failure($"no {kind ?? typeof(T).Name} [{id}] found");

    protected ScriptException Failure(string reason) => new($"{FailsAs} failed: {reason}");
}

/// <summary>A command that does something and yields nothing.</summary>
public abstract class ScriptAction(params string[] parameters) : ScriptCommand(parameters)
{
    protected sealed override IVar Evaluate(ScriptCall call)
    {
        Run(call);
        return NullVar.NULL;
    }

    protected abstract void Run(ScriptCall call);
}

/// <summary>A command that answers yes or no.</summary>
public abstract class ScriptCondition(params string[] parameters) : ScriptCommand(parameters)
{
    protected sealed override IVar Evaluate(ScriptCall call) => (BooleanVar)Test(call);

    protected abstract bool Test(ScriptCall call);
}

/// <summary>A command that yields a number.</summary>
public abstract class ScriptNumber(params string[] parameters) : ScriptCommand(parameters)
{
    protected sealed override IVar Evaluate(ScriptCall call) => IntegerVar.Of(Compute(call));

    protected abstract long Compute(ScriptCall call);
}

/// <summary>A command that yields a text.</summary>
public abstract class ScriptText(params string[] parameters) : ScriptCommand(parameters)
{
    protected sealed override IVar Evaluate(ScriptCall call) => new StringVar(Read(call));

    protected abstract string? Read(ScriptCall call);
}
