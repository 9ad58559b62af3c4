namespace Veltrane.Client.Loading;

/// <summary>A step that is named after its class and keeps its own outcome.</summary>
public abstract class LoaderBase : ILoader
{
    public virtual string Name => GetType().Name;
    public virtual float GetProgress { get; protected set; }
    public virtual ILoaderError? Error { get; protected set; }
    public virtual bool IsComplete { get; protected set; }
    public ILoaderAnalytics? Analytics { get; set; }

    public virtual void Start() { }

    public virtual void Process() { }
}

/// <summary>A step that does all its work when it is started.</summary>
public abstract class InstantLoader(float progress = 0) : LoaderBase
{
    public sealed override float GetProgress => progress;

    public sealed override void Start()
    {
        Run();
        IsComplete = true;
    }

    protected abstract void Run();
}

/// <summary>A step that waits for something to be so; it looks when it is started, and then every frame.</summary>
public abstract class WaitingLoader : LoaderBase
{
    protected abstract bool IsReady { get; }

    public override void Start() => Process();

    public override void Process() => IsComplete = IsReady;
}
