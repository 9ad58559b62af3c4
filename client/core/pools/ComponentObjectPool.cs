using Veltrane.Engine.Scenes;

namespace Veltrane.Client.Core;

/// <summary>Reuses scene components: one that is taken is switched on, and one that is given back is switched off.</summary>
/// <param name="constructor">Makes a component when none is idle; without it, each gets a bare object of its own.</param>
public sealed class ComponentObjectPool<T>(Func<T>? constructor = null)
    where T : Component
{
    private readonly Queue<T> _free = new();
    private readonly List<T> _used = [];

    public event Action<T>? ItemGet;
    public event Action<T>? ItemReleased;

    public int FreeCount => _free.Count;
    public int UsedCount => _used.Count;

    public T Get()
    {
        var item = _free.TryDequeue(out var idle) ? idle : constructor?.Invoke() ?? Create();
        _used.Add(item);
        item.SceneObject.Active = true;
        ItemGet?.Invoke(item);
        return item;
    }

    /// <summary>Takes a component back; one that the pool did not hand out joins it all the same.</summary>
    public void Release(T item)
    {
        ItemReleased?.Invoke(item);
        _used.Remove(item);
        Shelve(item, deactivate: true);
    }

    /// <param name="deactivate">False spares a list that is filled again at once the switching off and on; follow it with <see cref="DeactivateUnused"/>.</param>
    public void ReleaseAll(bool deactivate = true)
    {
        foreach (var item in _used)
        {
            ItemReleased?.Invoke(item);
            Shelve(item, deactivate);
        }
        _used.Clear();
    }

    /// <summary>The components in use, in the order in which they were taken.</summary>
    public T[] GetAllActive() => [.. _used];

    public void DeactivateUnused()
    {
        foreach (var item in _free)
            item.SceneObject.Active = false;
    }

    public void DestroyAll()
    {
        foreach (var item in _free.Concat(_used).Where(item => item.IsAlive()))
            item.SceneObject.Destroy();
        _free.Clear();
        _used.Clear();
    }

    private static T Create()
    {
        var component = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
        SceneObject.Spawn($"PoolObject<{typeof(T).Name}>", null, component);
        return component;
    }

    private void Shelve(T item, bool deactivate)
    {
        _free.Enqueue(item);
        if (deactivate)
            item.SceneObject.Active = false;
    }
}
