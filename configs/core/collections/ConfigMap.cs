using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Veltrane.Configs;

/// <summary>A read-only dictionary in the order of its file, which <c>foreach</c> walks without allocating.</summary>
[CollectionBuilder(typeof(ConfigMap), nameof(ConfigMap.Create))]
public class ConfigMap<TKey, TValue> : IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    internal static readonly ConfigMap<TKey, TValue> Empty = new([]);

    /// <summary>The most entries that a look-up by text walks one by one, instead of hashing the key.</summary>
    private const int MostWalked = 8;

    private readonly OrderedDictionary<TKey, TValue> _entries;

    // The maps of a record, such as its skills, hold a few entries and are read in every tick: comparing a short key
    // with each of theirs costs less than hashing it, and reads one small array.
    private readonly string[]? _walkedKeys;
    private readonly TValue[]? _walkedValues;

    public ConfigMap(IEnumerable<KeyValuePair<TKey, TValue>> entries)
    {
        _entries = new(entries);
        if (typeof(TKey) != typeof(string) || _entries.Count > MostWalked)
            return;
        _walkedKeys = [.. _entries.Keys.Select(key => Unsafe.As<string>(key))];
        _walkedValues = [.. _entries.Values];
    }

    public int Count => _entries.Count;
    public OrderedDictionary<TKey, TValue>.KeyCollection Keys => _entries.Keys;
    public OrderedDictionary<TKey, TValue>.ValueCollection Values => _entries.Values;
    public TValue this[TKey key] => _entries[key];

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;
    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    /// <summary>An absent id is a key that no map holds, so callers need not test for null first.</summary>
    public bool ContainsKey([NotNullWhen(true)] TKey? key) => TryGetValue(key, out _);

    /// <inheritdoc cref="ContainsKey"/>
    public bool TryGetValue([NotNullWhen(true)] TKey? key, [MaybeNullWhen(false)] out TValue value)
    {
        value = default;
        if (key is null)
            return false;
        if (_walkedKeys is not { } keys)
            return _entries.TryGetValue(key, out value);

        // Only maps keyed by text are walked, and their keys compare by ordinal, as the dictionary's do.
        var text = Unsafe.As<string>(key);
        for (var i = 0; i < keys.Length; i++)
            if (keys[i].Length == text.Length && string.Equals(keys[i], text))
            {
                value = _walkedValues![i];
                return true;
            }
        return false;
    }

    public OrderedDictionary<TKey, TValue>.Enumerator GetEnumerator() => _entries.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>Lets a collection expression make a <see cref="ConfigMap{TKey, TValue}"/>.</summary>
public static class ConfigMap
{
    public static ConfigMap<TKey, TValue> Create<TKey, TValue>(ReadOnlySpan<KeyValuePair<TKey, TValue>> entries)
        where TKey : notnull => entries.IsEmpty ? ConfigMap<TKey, TValue>.Empty : new(entries.ToArray());
}
