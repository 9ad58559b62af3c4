namespace Veltrane.Client.Loading;

/// <summary>A step with its share of a composite's progress.</summary>
public interface ILoaderWrapper : ILoader, IDisposable
{
    long Weight { get; }
}

/// <summary>Gives a step its weight, and notes its outcome after each call; a failed step counts as complete.</summary>
public sealed class LoaderWrapper(ILoader loader, long weight) : ILoaderWrapper
{
    private bool _isDisposed;

    public long Weight => weight;
    public string Name => loader.Name;
    public float GetProgress => loader.GetProgress;
    public ILoaderError? Error { get; private set; }
    public bool IsComplete { get; private set; }

    public ILoaderAnalytics? Analytics
    {
        get => loader.Analytics;
        set => loader.Analytics = value;
    }

    public void Start()
    {
        loader.Start();
        NoteOutcome();
    }

    public void Process()
    {
        if (!loader.IsComplete)
            loader.Process();

        NoteOutcome();
    }

    public void Dispose()
    {
        if (!Interlocked.Exchange(ref _isDisposed, true))
            loader.Release();
    }

    private void NoteOutcome() => (Error, IsComplete) = (loader.Error, loader.IsFinished);
}
