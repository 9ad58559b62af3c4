namespace Veltrane.Model.World;

/// <summary>A node that a wave has reached, with its number of steps from the start.</summary>
public readonly record struct VisitedNode<T>(T Node, int Weight);

/// <summary>A lazy breadth-first wave; the caller pulls nodes, records each visit and stops when it has enough.</summary>
/// <remarks>One wave at a time: starting another abandons the first. The queue keeps its room between waves.</remarks>
public sealed class PathFinder<T>(IPathFinderVisit<T> visit)
    where T : class, INode<T>
{
    private readonly Queue<VisitedNode<T>> _queue = new();

    /// <summary>The nodes from <paramref name="from"/> outwards; each enumeration starts the wave again.</summary>
    public IEnumerable<VisitedNode<T>> Enumerate(T from)
    {
        Start(from);
        while (TryAdvance(out var next))
            yield return next;
    }

    /// <summary>Begins a wave to be pulled with <see cref="TryAdvance"/>, which allocates nothing.</summary>
    public void Start(T from)
    {
        _queue.Clear();
        QueuePut(from, 0);
    }

    /// <returns>False when the wave is exhausted.</returns>
    public bool TryAdvance(out VisitedNode<T> next)
    {
        while (QueuePop(out next))
        {
            if (visit.IsVisit(next.Node))
                continue;
            ProcessTransitions(next.Node.Transitions, next.Weight + 1);
            return true;
        }
        return false;
    }

    private void ProcessTransitions(ReadOnlySpan<ITransition<T>> transitions, int weight)
    {
        foreach (var transition in transitions)
            QueueCheckAndPut(transition, weight);
    }

    /// <summary>Queues the destination when the caller lets it in; whether it was visited is asked only then.</summary>
    private void QueueCheckAndPut(ITransition<T> transition, int weight)
    {
        if (transition.Destination is { } node && visit.Open(node) && !visit.IsVisit(node))
            QueuePut(node, weight);
    }

    private bool QueuePop(out VisitedNode<T> next) => _queue.TryDequeue(out next);

    private void QueuePut(T node, int weight) => _queue.Enqueue(new(node, weight));
}
