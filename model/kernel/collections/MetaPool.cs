using System.Collections;

namespace Veltrane.Model.Kernel;

/// <summary>Lends scratch lists.</summary>
public interface IPool
{
    void PutList<T>(PoolListEntry<T> entry)
        where T : IList;
    PoolListEntry<T> GetList<T>(Func<T> factory)
        where T : IList;
}

/// <summary>A borrowed list, which goes back empty when the entry is disposed.</summary>
public sealed class PoolListEntry<T>(IPool pool, T value) : IDisposable
    where T : IList
{
    public T Value { get; } = value;
    public Type Type => typeof(T);

    public void Dispose()
    {
        Value.Clear();
        pool.PutList(this);
    }
}

/// <summary>The script processor's pool of scratch lists, with a queue for each type of list.</summary>
public sealed class MetaPool : IPool
{
    private readonly Dictionary<Type, Queue<object>> _typeHash = [];

    public PoolListEntry<T> GetList<T>(Func<T> factory)
        where T : IList =>
        _typeHash.TryGetValue(typeof(T), out var queue) && queue.TryDequeue(out var idle)
            ? (PoolListEntry<T>)idle
            : new PoolListEntry<T>(this, factory());

    public void PutList<T>(PoolListEntry<T> entry)
        where T : IList => Put(entry.Type, entry);

    private void Put(Type type, object entry)
    {
        if (!_typeHash.TryGetValue(type, out var queue))
            _typeHash[type] = queue = new();
        queue.Enqueue(entry);
    }
}
