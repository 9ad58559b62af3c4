/*
 * Keeps long values by name in insertion order and posts a notification for each Set, Delete and
 * Clear. Filling it from a decoder writes to the dictionary directly and announces nothing. One
 * encodeKey serves both reading and writing, so a save finds its values again.
 */
namespace Veltrane.Model.Kernel;

/// <summary>Named 64-bit values that announce their changes; the player's timers are kept in one.</summary>
public sealed class KeyValueStorage(string encodeKey) : IEncodable
{
    /// <summary>The value that a notification carries for a key that was deleted.</summary>
    public const long Deleted = -1;

    private readonly OrderedDictionary<string, long> _innerStorage = [];

    public KeyValueStorage(IDecoder decoder, string encodeKey)
        : this(encodeKey) => decoder.DecodeDictionary(encodeKey, _innerStorage);

    public IReadOnlyDictionary<string, long> Entries => _innerStorage;

    public bool Has(string key) => _innerStorage.ContainsKey(key);

    public long Get(string key) => _innerStorage[key];

    public bool TryGetValue(string key, out long value) => _innerStorage.TryGetValue(key, out value);

    public void Set(string key, long value)
    {
        _innerStorage[key] = value;
        Announce(key, value);
    }

    /// <summary>
    /// Announces even when the key was absent. A stored -1 would look like a deletion to a listener
    /// that goes by the value.
    /// </summary>
    public void Delete(string key)
    {
        _innerStorage.Remove(key);
        Announce(key, Deleted);
    }

    public void Clear()
    {
        // Runs before the removal because the keys come from the dictionary itself.
        foreach (var key in _innerStorage.Keys)
            Announce(key, Deleted);
        _innerStorage.Clear();
    }

    public void Encode(IEncoder encoder) => encoder.Encode(encodeKey, _innerStorage);

    private void Announce(string key, long value) =>
        NotificationCenter.AddNotification(this, new NotificationKeyValueChanged(key, value));
}
