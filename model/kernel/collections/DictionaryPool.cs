namespace Veltrane.Model.Kernel;

/// <summary>An object that a pool can hand out again.</summary>
public interface IPoolable
{
    void Reset();
}

/// <summary>Makes the objects that a <see cref="DictionaryPool{TKey,TValue}"/> lacks.</summary>
public interface IFactory<in TKey, out TValue>
{
    TValue Create(TKey key);
}

/// <summary>Keeps reusable objects in a queue for each key.</summary>
public sealed class DictionaryPool<TKey, TValue>(IFactory<TKey, TValue> factory) : IDisposable
    where TKey : notnull
    where TValue : IPoolable
{
    private readonly Dictionary<TKey, Queue<TValue>> _pool = [];

    /// <summary>An idle or a new object, reset either way.</summary>
    public TValue Get(TKey key)
    {
        if (!_pool.TryGetValue(key, out var queue))
            _pool[key] = queue = new();
        var value = queue.TryDequeue(out var idle) ? idle : factory.Create(key);
        value.Reset();
        return value;
    }

    public void Release(TKey key, TValue value)
    {
        if (_pool.TryGetValue(key, out var queue))
            queue.Enqueue(value);
        else
            Platform.Log.Warn("DictionaryPool", $"Pool queue '{key}' not found");
    }

    public void Dispose() => _pool.Clear();
}
