namespace Veltrane.Client.Loading;

/// <summary>Runs an action.</summary>
public sealed class LoaderInvokeAction(Action action) : InstantLoader
{
    protected override void Run() => action();
}

/// <summary>Completes once more than a given time has passed.</summary>
public class DelayLoader(string name, TimeSpan delay) : LoaderBase
{
    private TimeSpan _startedAt;

    public override string Name => name;

    public override void Start() => _startedAt = Time.Real;

    public override void Process() => IsComplete = Time.Real - _startedAt > delay;
}

/// <summary>Fails once more than a given time has passed.</summary>
public sealed class TimeoutLoader(TimeSpan delay, ILoaderError? timeoutError = null)
    : DelayLoader(nameof(TimeoutLoader), delay)
{
    public override void Process()
    {
        base.Process();
        if (IsComplete)
            Error = timeoutError ?? new LoaderError("Timeout");
    }
}

/// <summary>Lets some seconds pass, and shows them as its progress.</summary>
public sealed class WaitForSecondsLoader(float targetSeconds) : LoaderBase
{
    private float _startedAt;

    public override float GetProgress => Maths.InverseLerp(_startedAt, _startedAt + targetSeconds, Time.RealSeconds);

    public override void Start() => _startedAt = Time.RealSeconds;

    public override void Process() => IsComplete = Time.RealSeconds >= _startedAt + targetSeconds;
}

/// <summary>Holds a loading until the space bar is pressed, for looking at it.</summary>
public sealed class EndlessLoader : LoaderBase
{
    public override void Process() => IsComplete = Input.WasPressed(InputKey.Space);
}

/// <summary>Waits for a notification from the player's record.</summary>
public sealed class NotificationWaiterLoader(string notificationName) : LoaderBase, IDisposable
{
    private NotificationListener? _listener;

    public override string Name => $"WaitNotification-{notificationName}";

    public override void Start() =>
        NotificationListener.Resubscribe(
            ref _listener,
            Services.Game.CurrentUser,
            delivery => IsComplete |= delivery.First(notificationName) is not null
        );

    public void Dispose() => _listener?.Dispose();
}

/// <summary>Completes when the server refuses anything: in a <see cref="LoadingAny"/>, that ends the run quietly.</summary>
public sealed class MuteServerErrorLoader(string? name = null)
    : WaitResponseLoader<ErrorMessage>(name ?? "MuteServerError", null);
