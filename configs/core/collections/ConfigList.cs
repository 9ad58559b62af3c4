using System.Collections;
using System.Runtime.CompilerServices;

namespace Veltrane.Configs;

/// <summary>A record's read-only list, which <c>foreach</c> walks without allocating.</summary>
[CollectionBuilder(typeof(ConfigList), nameof(ConfigList.Create))]
public sealed class ConfigList<T>(IEnumerable<T> items) : IReadOnlyList<T>
{
    internal static readonly ConfigList<T> Empty = new([]);

    private readonly List<T> _items = [.. items];

    public int Count => _items.Count;
    public T this[int index] => _items[index];

    public bool Contains(T? item) => IndexOf(item) >= 0;

    public int IndexOf(T? item) => _items.IndexOf(item!);

    /// <inheritdoc cref="CastExtensions.First"/>
    /// <remarks>A member, or on a list of a single kind the call would bind to LINQ's, which takes the other end.</remarks>
    public TKind? First<TKind>()
        where TKind : class => CastExtensions.First<TKind>(this);

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>Lets a collection expression make a <see cref="ConfigList{T}"/>.</summary>
public static class ConfigList
{
    public static ConfigList<T> Create<T>(ReadOnlySpan<T> items) =>
        items.IsEmpty ? ConfigList<T>.Empty : new(items.ToArray());
}
