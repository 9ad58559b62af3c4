namespace Veltrane.Desktop;

/// <summary>Keeps the graphics device's copies of things, and frees those that have not been asked for in a while.</summary>
internal sealed class DeviceCache<TKey, TCopy>(Func<TKey, TCopy> make) : IDisposable
    where TKey : notnull
    where TCopy : IDisposable
{
    private const int FramesBetweenSweeps = 300;

    private readonly Dictionary<TKey, TCopy> _copies = [];
    private readonly HashSet<TKey> _used = [];
    private int _frames;

    public TCopy this[TKey key]
    {
        get
        {
            _used.Add(key);
            return _copies.TryGetValue(key, out var copy) ? copy : _copies[key] = make(key);
        }
    }

    public void Free(TKey key)
    {
        if (_copies.Remove(key, out var copy))
            copy.Dispose();
    }

    public void EndFrame()
    {
        if (++_frames % FramesBetweenSweeps == 0)
            Sweep();
    }

    /// <summary>Frees everything; the cache may be used again afterwards.</summary>
    public void Dispose()
    {
        _used.Clear();
        Sweep();
    }

    private void Sweep()
    {
        foreach (var key in _copies.Keys)
        {
            if (!_used.Contains(key))
                Free(key);
        }
        _used.Clear();
    }
}
