/*
 * Adds a pause, a throbber, a time limit or a callback to a loading step without changing the
 * step. The base class forwards each call inward, so decorators can be nested, and a subclass
 * overrides what it adds and calls the base to reach the step. Start comes first, then Process
 * until the step ends; disposal also releases the inner step, except in the callback decorator.
 */
namespace Veltrane.Client.Loading;

/// <summary>A step around another, which passes on whatever it does not override.</summary>
public abstract class LoaderDecorator(ILoader loader) : ILoader, IDisposable
{
    private bool _isDisposed;

    public virtual string Name => loader.Name;
    public float GetProgress => loader.GetProgress;
    public virtual ILoaderError? Error => loader.Error;
    public virtual bool IsComplete => loader.IsComplete;

    public ILoaderAnalytics? Analytics
    {
        get => loader.Analytics;
        set => loader.Analytics = value;
    }

    protected ILoader Inner => loader;

    public virtual void Start() => loader.Start();

    public virtual void Process() => loader.Process();

    public void Dispose()
    {
        // The exchange lets one caller through, even when two threads dispose at once.
        if (!Interlocked.Exchange(ref _isDisposed, true))
            OnDispose();
    }

    /// <summary>
    /// An override has to call this, or the inner step is not released.
    /// </summary>
    protected virtual void OnDispose() => loader.Release();
}

/// <summary>Holds the game paused until its step succeeds. After a failure the pause lasts until a later run does.</summary>
public sealed class LoaderDecoratorGamePause(ILoader loader) : LoaderDecorator(loader)
{
    /// <summary>
    /// Shared by all instances, so that a later run resumes with the same key that a failed run
    /// paused with.
    /// </summary>
    private static readonly object PauseLock = new();

    public override void Start()
    {
        Services.GamePauseService.Pause(PauseLock);
        Services.Status.IsLoaderActive = true;
        base.Start();
    }

    public override void Process()
    {
        base.Process();
        // A step may set both, so completion alone does not prove success.
        if (!IsComplete || Error is not null)
            return;

        Services.Status.IsLoaderActive = false;
        Services.GamePauseService.Resume(PauseLock);
    }
}

/// <summary>Covers the screen with the throbber until it is released.</summary>
public sealed class LoaderDecoratorThrobber(ILoader loader) : LoaderDecorator(loader)
{
    private AbstractUserInterfaceElement? _throbberWindow;

    public override void Start()
    {
        _throbberWindow = InterfaceController.OpenPanel(new ThrobberSetup(TimeSpan.Zero, true));
        base.Start();
    }

    protected override void OnDispose()
    {
        // The throbber may be gone already, since opening a loading screen closes panels.
        if (_throbberWindow.IsAlive())
            InterfaceController.Close(_throbberWindow);

        base.OnDispose();
    }
}

/// <summary>Fails its step when that takes too long.</summary>
public sealed class LoaderDecoratorWithTimeout(ILoader loader, TimeSpan timeout, ILoaderError? timeoutError = null)
    : LoaderDecorator(loader)
{
    private TimeSpan _startedAt;
    private ILoaderError? _timedOut;

    public override ILoaderError? Error => _timedOut ?? base.Error;
    /// <summary>
    /// A timeout counts as an end even though the inner step is still unfinished.
    /// </summary>
    public override bool IsComplete => _timedOut is not null || base.IsComplete;

    public override void Start()
    {
        _startedAt = Time.Real;
        base.Start();
    }

    public override void Process()
    {
        // The clock is read before the step gets its turn: with a limit of 10 seconds, a call at
        // 10.1 fails it even if it was about to finish. The inner step is not stopped, just no
        // longer processed, until it is released.
        if (Time.Real - _startedAt > timeout)
            _timedOut = timeoutError ?? new LoaderError("Timeout");
        else
            base.Process();
    }
}

/// <summary>Calls back, once, when its step has ended either way. The step is not its to release.</summary>
public class LoaderCallbackDecorator<T>(T inner, Action<T>? completeCallback) : LoaderDecorator(inner)
    where T : ILoader
{
    private bool _isNotified;

    public override void Start()
    {
        base.Start();
        // A step can end inside Start, and its owner may then never call Process.
        Notify();
    }

    public override void Process()
    {
        base.Process();
        Notify();
    }

    protected override void OnDispose() { }

    private void Notify()
    {
        if (_isNotified || !Inner.IsFinished)
            return;

        // Set before the call, so a callback that processes this step again, or throws, is not
        // called twice.
        _isNotified = true;
        // Inner is typed as ILoader but holds the T given to the constructor, so the cast holds.
        completeCallback?.Invoke((T)Inner);
    }
}

/// <inheritdoc/>
public sealed class LoaderCallbackDecorator(ILoader inner, Action<ILoader>? completeCallback)
    : LoaderCallbackDecorator<ILoader>(inner, completeCallback);
