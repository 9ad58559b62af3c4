namespace Veltrane.Model.Script;

/// <summary>The pooled state of one script run: its contexts, its commands, and the analytics data they pass on.</summary>
public sealed class ExecutionConfig : IDisposable
{
    private const int MaxIdle = 10;

    private static readonly Queue<ExecutionConfig> Pool = new();

    private ITokenProcessor? _tokenProcessor;
    private bool _disposed;

    private ExecutionConfig() { }

    /// <summary>Resolves command names and runs nested scripts.</summary>
    public ITokenProcessor TokenProcessor
    {
        get => _tokenProcessor ?? throw new InvalidOperationException("The execution config has no token processor");
        set => _tokenProcessor = value;
    }

    public Dictionary<string, object?> StatisticData { get; } = new(capacity: 1);

    /// <summary>The subject of each context name.</summary>
    public Dictionary<string, object?> ContextHash { get; } = new(capacity: 4);

    public static ExecutionConfig GetFromPool()
    {
        var config = Pool.TryDequeue(out var idle) ? idle : new ExecutionConfig();
        config._disposed = false;
        return config;
    }

    public static void PutToPool(ExecutionConfig config)
    {
        if (config._disposed)
            return;
        config._disposed = true;
        config._tokenProcessor = null;
        config.ContextHash.Clear();
        config.StatisticData.Clear();
        Pool.EnqueueWithLimit(config, MaxIdle);
    }

    /// <summary>Binds or rebinds a name. Only "global" may have no subject.</summary>
    public void AddContext(string name, object? subject)
    {
        if (subject is null && name != ScriptContext.Global)
            throw new ArgumentNullException($"Cant add null context {name}");
        ContextHash[name] = subject;
    }

    /// <summary>Binds a name if there is a subject for it.</summary>
    public void AddContextIfAny(string name, object? subject)
    {
        if (subject is not null)
            ContextHash[name] = subject;
    }

    public void RemoveContext(string name) => ContextHash.Remove(name);

    /// <summary>A copy with the same subjects, for a script whose further contexts must not leak into this run.</summary>
    public ExecutionConfig Duplicate()
    {
        var copy = GetFromPool();
        copy._tokenProcessor = _tokenProcessor;
        copy.StatisticData.Union(StatisticData);
        copy.ContextHash.Union(ContextHash);
        return copy;
    }

    public void Dispose() => PutToPool(this);
}
