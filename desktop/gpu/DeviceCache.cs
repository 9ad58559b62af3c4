namespace Veltrane.Desktop;

/// <summary>Keeps the graphics device's copies of things, and frees those that have not been asked for in a while.</summary>
internal sealed class DeviceCache<TKey, TCopy>(Func<TKey, TCopy> make) : IDisposable
    where TKey : notnull
    where TCopy : IDisposable
{
    private const int FramesBetweenSweeps = 300;

    private readonly Dictionary<TKey, TCopy> _copies = [];
    private readonly HashSet<TKey> _used = [];
    private int _sweptAt;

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

    /// <summary>Called after each picture; every so many frames, drawn or not, frees what no picture has asked for.</summary>
    /// <remarks>
    /// Frames are counted whether drawn or not, since loading draws few of its own: what the old scene left behind must
    /// not stay for longer just because the new one was made behind the loading screen.
    /// </remarks>
    public void EndFrame()
    {
        // A fresh engine counts from 0 again.
        if (Time.FrameCount - _sweptAt is >= 0 and < FramesBetweenSweeps)
            return;
        _sweptAt = Time.FrameCount;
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
