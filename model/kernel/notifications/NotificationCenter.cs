using System.Runtime.ExceptionServices;

namespace Veltrane.Model.Kernel;

/// <summary>The hub through which the model tells of its changes without knowing who listens.</summary>
/// <remarks>Listeners and their targets are held strongly, observers weakly. Main thread only.</remarks>
public static class NotificationCenter
{
    private static readonly Dictionary<object, List<INotificationListener>> Listeners = new(
        ReferenceEqualityComparer.Instance
    );
    private static readonly List<WeakReference<INotificationObserver>> Observers = [];
    private static readonly List<INotificationListener> SendingListeners = [];

    // Senders are delivered in the order of their first posting.
    private static OrderedDictionary<object, NotificationContainer> _notifications = new(
        ReferenceEqualityComparer.Instance
    );
    private static OrderedDictionary<object, NotificationContainer> _sendingNotifications = new(
        ReferenceEqualityComparer.Instance
    );
    private static bool _firing;

    public static void AddListener(object? target, INotificationListener listener)
    {
        if (target is null)
            return;
        if (!Listeners.TryGetValue(target, out var listeners))
            Listeners[target] = listeners = [];
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    public static void RemoveListener(object? target, INotificationListener listener)
    {
        if (target is null || !Listeners.TryGetValue(target, out var listeners))
            return;
        listeners.Remove(listener);
        if (listeners.Count == 0)
            Listeners.Remove(target);
    }

    public static void RemoveAllListeners(INotificationListener listener)
    {
        foreach (var target in Listeners.Keys)
            RemoveListener(target, listener);
    }

    /// <summary>Who listens to a sender, and so keeps it from being collected.</summary>
    public static IReadOnlyList<INotificationListener> ListenersOf(object target) =>
        Listeners.GetValueOrDefault(target) ?? [];

    public static void AddObserver(INotificationObserver observer) => Observers.Add(new(observer));

    public static void RemoveObserver(INotificationObserver observer) =>
        Observers.RemoveAll(entry => !entry.TryGetTarget(out var alive) || alive == observer);

    /// <summary>Posts that the sender's state has changed.</summary>
    public static void Changed(object? sender) => AddNotification(sender, NotificationChanged.Instance);

    /// <summary>Tells the observers at once, newest first, and queues the notification for the sender's listeners.</summary>
    public static void AddNotification(object? sender, INotification notification)
    {
        if (sender is null)
            return;
        // An observer may remove others while it is told, so the index is kept within the list.
        for (var i = Observers.Count - 1; i >= 0; i = Math.Min(i, Observers.Count) - 1)
        {
            if (Observers[i].TryGetTarget(out var observer))
                observer.OnNotification(sender, notification);
            else
                Observers.RemoveAt(i);
        }
        if (!_notifications.TryGetValue(sender, out var container))
            _notifications.Add(sender, container = NotificationContainer.Get());
        container.Add(notification);
    }

    /// <summary>Delivers in passes until nothing is pending; a call from inside a delivery does nothing.</summary>
    /// <remarks>
    /// A failing listener costs nobody else a notification: the pass is finished, and then the first failure is thrown.
    /// What was posted during that pass goes out with the next call.
    /// </remarks>
    public static void FireAll()
    {
        if (_firing)
            return;
        _firing = true;
        try
        {
            while (_notifications.Count > 0)
                FirePass();
        }
        finally
        {
            _firing = false;
        }
    }

    internal static void ResetStatics()
    {
        Listeners.Clear();
        Observers.Clear();
        _notifications.Clear();
    }

    private static void FirePass()
    {
        (_notifications, _sendingNotifications) = (_sendingNotifications, _notifications);
        ExceptionDispatchInfo? firstFailure = null;
        foreach (var (sender, container) in _sendingNotifications)
        {
            FireForObject(sender, container, ref firstFailure);
            NotificationContainer.Free(container);
        }
        _sendingNotifications.Clear();
        firstFailure?.Throw();
    }

    private static void FireForObject(
        object sender,
        NotificationContainer container,
        ref ExceptionDispatchInfo? firstFailure
    )
    {
        if (!Listeners.TryGetValue(sender, out var listeners))
            return;
        // A copy, so that a listener added or removed meanwhile counts from the next delivery.
        SendingListeners.AddRange(listeners);
        foreach (var listener in SendingListeners)
        {
            try
            {
                listener.OnNotification(sender, container);
            }
            catch (Exception error)
            {
                if (firstFailure is null)
                    firstFailure = ExceptionDispatchInfo.Capture(error);
                else
                    Platform.Log.Error(nameof(NotificationCenter), $"Another listener failed: {error}");
            }
        }
        SendingListeners.Clear();
    }
}
