namespace Veltrane.Client.Core;

/// <summary>Looks through a delivery by class, without allocating: some arrive with every tick.</summary>
public static class NotificationContainerExtensions
{
    public static bool Has<T>(this INotificationContainer container)
        where T : class, INotification => container.All<T>().MoveNext();

    /// <summary>The notifications of a class, in their order, for a <c>foreach</c>.</summary>
    public static Matches<T> All<T>(this INotificationContainer container)
        where T : class, INotification => new(container.List);

    public struct Matches<T>(IReadOnlyList<INotification> list)
        where T : class, INotification
    {
        private int _index = -1;

        public readonly T Current => (T)list[_index];

        public readonly Matches<T> GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++_index < list.Count)
            {
                if (list[_index] is T)
                    return true;
            }
            return false;
        }
    }
}
