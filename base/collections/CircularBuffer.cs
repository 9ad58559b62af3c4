namespace Veltrane.Base;

/// <summary>Keeps the most recent items up to a capacity, overwriting the oldest.</summary>
public sealed class CircularBuffer<T>(int capacity)
{
    private readonly T[] _buffer =
        capacity > 0
            ? new T[capacity]
            : throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "Capacity must be greater than 0");

    private int _startIndex;
    private int _endIndex;
    private int _size;

    public void Add(T item)
    {
        _buffer[_endIndex] = item;
        Increment(ref _endIndex);
        if (_size == _buffer.Length)
            _startIndex = _endIndex;
        else
            _size++;
    }

    /// <summary>The items from the oldest to the newest.</summary>
    public IEnumerable<T> GetItems()
    {
        for (int index = _startIndex, left = _size; left > 0; Increment(ref index), left--)
            yield return _buffer[index];
    }

    private void Increment(ref int index) => index = (index + 1) % _buffer.Length;
}
