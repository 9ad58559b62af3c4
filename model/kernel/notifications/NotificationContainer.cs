/*
 * Batches are taken from a shared queue with Get, filled by NotificationCenter as a sender posts,
 * and handed back with Free after delivery.
 */
namespace Veltrane.Model.Kernel;

/// <summary>The pooled batch of one sender's pending notifications.</summary>
internal sealed class NotificationContainer : INotificationContainer
{
    private const int MaxIdle = 51;

    private static readonly Queue<NotificationContainer> Cache = new();

    private readonly List<INotification> _list = [];

    public IReadOnlyList<INotification> List => _list;

    public static NotificationContainer Get() => Cache.TryDequeue(out var idle) ? idle : new();

    public static void Free(NotificationContainer container)
    {
        // Emptied before it is queued, so Get returns an empty batch; a kept List would later show
        // another sender's notifications.
        container._list.Clear();
        Cache.EnqueueWithLimit(container, MaxIdle);
    }

    public void Add(INotification notification) => _list.Add(notification);

    public INotification? First(string name)
    {
        foreach (var notification in _list)
        {
            if (notification.Name == name)
                return notification;
        }
        return null;
    }

    public T? Find<T>()
        where T : class, INotification
    {
        // Tests the class, which separates NotificationAddItem from NotificationSaveModel; First
        // cannot, as both carry the same name.
        foreach (var notification in _list)
        {
            if (notification is T found)
                return found;
        }
        return null;
    }
}
