namespace Veltrane.Model.Kernel;

/// <summary>An ordered collection of tick objects that announces its changes.</summary>
public class Collection<T> : ReadOnlyCollection<T>
    where T : class, ITickObject
{
    // Keeps the removal of many members from being quadratic.
    private readonly Dictionary<T, LinkedListNode<T>> _nodes = new(EqualityReferenceComparer<T>.Instance);

    /// <summary>Grows with every member added or removed.</summary>
    public long Version { get; private set; }

    public virtual void Add(T? item)
    {
        if (item is null)
            return;
        Append(item);
        NotificationCenter.AddNotification(this, new NotificationCollectionAdd(item));
    }

    /// <summary>Appends <paramref name="with"/>. The old member stays, suspended, until its owner removes it.</summary>
    public virtual void Replace(T item, T with)
    {
        item.Suspend();
        Append(with);
        NotificationCenter.AddNotification(this, new NotificationCollectionReplace(item, with));
    }

    /// <summary>Removes a member, and announces it even if it was none.</summary>
    public virtual void RemoveAt(T item)
    {
        Version++;
        if (_nodes.Remove(item, out var node))
            Items.Remove(node);
        else
            Items.Remove(item);
        NotificationCenter.AddNotification(this, new NotificationCollectionRemove(item));
    }

    /// <summary>Adds a member without announcing it.</summary>
    protected void Append(T item)
    {
        Version++;
        _nodes.TryAdd(item, Items.AddLast(item));
    }
}
