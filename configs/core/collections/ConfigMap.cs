using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Veltrane.Configs;

/// <summary>A read-only dictionary in the order of its file, which <c>foreach</c> walks without allocating.</summary>
[CollectionBuilder(typeof(ConfigMap), nameof(ConfigMap.Create))]
public class ConfigMap<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> entries)
    : IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    internal static readonly ConfigMap<TKey, TValue> Empty = new([]);

    private readonly OrderedDictionary<TKey, TValue> _entries = new(entries);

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
        return key is not null && _entries.TryGetValue(key, out value);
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
