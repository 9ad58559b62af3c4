namespace Veltrane.Client.Core;

/// <summary>Values of one type under keys built from an id, each read once for each user.</summary>
public abstract class CachedPlayerPrefsStorage<TKey, TValue>(IPlayerSettingsStorage playerSettingsStorage)
    where TKey : notnull
{
    private readonly PerUser<Dictionary<TKey, TValue>> _cache = new(() => [], playerSettingsStorage);

    public TValue Get(TKey key) =>
        _cache.Value.TryGetValue(key, out var value)
            ? value
            : _cache.Value[key] = Deserialize(playerSettingsStorage.GetString(GetStorageKey(key)));

    public void Set(TKey key, TValue value)
    {
        _cache.Value[key] = value;
        playerSettingsStorage.Set(GetStorageKey(key), Serialize(value));
    }

    protected abstract string GetStorageKey(TKey key);

    protected abstract TValue Deserialize(string? rawValue);

    protected abstract string Serialize(TValue value);
}
