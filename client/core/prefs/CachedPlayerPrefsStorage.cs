namespace Veltrane.Client.Core;

/// <summary>Values of one type under keys built from an id, each read once for each user.</summary>
public abstract class CachedPlayerPrefsStorage<TKey, TValue>(IPlayerSettingsStorage playerSettingsStorage)
    where TKey : notnull
{
    private readonly PerUser<Dictionary<TKey, TValue>> _cache = new(() => [], playerSettingsStorage);

    private ILog Log => field ??= LogManager.GetLogger(GetType());

    /// <summary>What was absent at the first read stays absent until it is set.</summary>
    public TValue Get(TKey key) =>
        _cache.Value.TryGetValue(key, out var value) ? value : _cache.Value[key] = GetFromStorage(key);

    public void Set(TKey key, TValue value)
    {
        _cache.Value[key] = value;
        SaveAtStorage(key, value);
    }

    protected abstract string GetStorageKey(TKey key);

    /// <param name="rawValue">Null when nothing is stored.</param>
    protected abstract TValue Deserialize(string? rawValue);

    protected abstract string Serialize(TValue value);

    private TValue GetFromStorage(TKey key)
    {
        var rawValue = playerSettingsStorage.GetString(GetStorageKey(key));
        try
        {
            return Deserialize(rawValue);
        }
        catch (Exception failure) when (rawValue is not null)
        {
            // The text outlasts the launch: failing here would fail every use of it from now on.
            Log.Error(failure, $"The stored setting '{GetStorageKey(key)}' is unreadable and is ignored");
            return Deserialize(null);
        }
    }

    private void SaveAtStorage(TKey key, TValue value) =>
        playerSettingsStorage.Set(GetStorageKey(key), Serialize(value));
}
