using System.Collections;

namespace Veltrane.Model.Kernel;

/// <summary>Tick objects in the order in which they were added, which is also the order in which they act.</summary>
public class ReadOnlyCollection<T> : IReadOnlyCollection<T>
    where T : class, ITickObject
{
    protected internal LinkedList<T> Items { get; } = new();

    public int Count => Items.Count;

    /// <summary>Ticks every member that is not suspended.</summary>
    public void Tick(long now)
    {
        var node = Items.First;
        while (node is not null)
        {
            var member = node.Value;
            // Taken first, so that a member may remove itself.
            node = node.Next;
            if (!member.IsSuspended)
                member.Tick(now);
        }
    }

    public LinkedList<T>.Enumerator GetEnumerator() => Items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
