namespace Veltrane.Model.Kernel;

/// <summary>A queue that keeps its elements when it is emptied, and offers them for overwriting.</summary>
public sealed class QueuePool<T>
    where T : class
{
    private readonly List<T> _queue = [];
    private int _filled;
    private int _read;

    /// <summary>Queues the next spare element and returns it; null when there is no spare.</summary>
    public T? Put() => _filled < _queue.Count ? _queue[_filled++] : null;

    /// <summary>Queues a new element, for when <see cref="Put"/> had none.</summary>
    public T PutNew(T element)
    {
        _queue.Add(element);
        _filled = _queue.Count;
        return element;
    }

    public T? Pop() => _read < _filled ? _queue[_read++] : null;

    public void Reset() => _filled = _read = 0;
}
