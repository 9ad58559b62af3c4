namespace Veltrane.Model.Kernel;

/// <summary>An ordered collection of tick objects that announces its changes.</summary>
public class Collection<T> : ReadOnlyCollection<T>
    where T : class, ITickObject
{
    /// <summary>Fewer members than this fit in the cache whichever way their nodes lie.</summary>
    private const int FewMembers = 256;

    // Keeps the removal of many members from being quadratic, and tells a member's place in the order without a walk:
    // the number of its arrival grows along the list.
    private readonly Dictionary<T, (LinkedListNode<T> Node, long Arrival)> _nodes = new(
        EqualityReferenceComparer<T>.Instance
    );
    private int _appendedSinceLaidOut;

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
        if (_nodes.Remove(item, out var entry))
            Items.Remove(entry.Node);
        else
            Items.Remove(item);
        NotificationCenter.AddNotification(this, new NotificationCollectionRemove(item));
    }

    /// <summary>Makes the nodes of the list anew, one after another, once many members have come since the last time.</summary>
    /// <remarks>
    /// A node made as its member arrives lies among that member's own allocations, so a walk over thousands of them
    /// waits on memory at every step; nodes made in one run lie together and are read ahead. The members, their order
    /// and the node that each one maps to stay the same. Not to be called during a walk over the list.
    /// </remarks>
    public void LayOutNodes()
    {
        if (_appendedSinceLaidOut < Math.Max(FewMembers, Items.Count / 2))
            return;
        _appendedSinceLaidOut = 0;
        var members = Items.Select(member => (member, _nodes.GetValueOrDefault(member).Arrival)).ToArray();
        Items.Clear();
        _nodes.Clear();
        foreach (var (member, arrival) in members)
            _nodes.TryAdd(member, (Items.AddLast(member), arrival));
    }

    /// <summary>A number that grows along the list, so that members compare by it as by their places; -1 for none.</summary>
    internal long ArrivalOf(T item) => _nodes.TryGetValue(item, out var entry) ? entry.Arrival : -1;

    /// <summary>Adds a member without announcing it.</summary>
    protected void Append(T item)
    {
        Version++;
        _appendedSinceLaidOut++;
        _nodes.TryAdd(item, (Items.AddLast(item), Version));
    }
}
