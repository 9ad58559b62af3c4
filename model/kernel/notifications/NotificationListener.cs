using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Model.Kernel;

/// <summary>Hands one sender's notifications to a callback, until it is stopped or disposed.</summary>
public sealed class NotificationListener(object? target, Action<INotificationContainer>? callback)
    : INotificationListener,
        IDisposable
{
    public object? Target { get; } = target;

    /// <summary>Stops the listener that a variable holds, and puts a started one in its place.</summary>
    public static void Resubscribe(
        [NotNull] ref NotificationListener? listener,
        object? target,
        Action<INotificationContainer> callback
    )
    {
        listener?.StopListen();
        listener = new NotificationListener(target, callback);
        listener.StartListen();
    }

    public void StartListen() => NotificationCenter.AddListener(Target, this);

    public void StopListen() => NotificationCenter.RemoveListener(Target, this);

    public void OnNotification(object sender, INotificationContainer container) => callback?.Invoke(container);

    public void Dispose() => StopListen();
}
