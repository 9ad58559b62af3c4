using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Model.Kernel;

/// <summary>Small helpers over lists, queues and dictionaries.</summary>
public static class CollectionExtension
{
    /// <summary>One draw of the game's seeded source picks an element; an empty list costs no draw.</summary>
    public static T? GetRandomElement<T>(this IReadOnlyList<T>? list) =>
        list is { Count: > 0 } ? list[Game.Instance.Random(list.Count)] : default;

    /// <summary>A lookup that also forgives a missing key or dictionary.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static TValue? GetOrDefault<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue>? items,
        TKey? key,
        TValue? defaultValue = default
    )
        where TKey : notnull =>
        key is not null && items is not null && items.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>At the limit it is the new item that is dropped, not the oldest.</summary>
    public static void EnqueueWithLimit<T>(this Queue<T> queue, T item, int limit)
    {
        if (queue.Count < limit)
            queue.Enqueue(item);
    }

    public static bool AreCollectionsEqual<T>(IEnumerable<T>? a, IEnumerable<T>? b) =>
        a is null || b is null ? a is null && b is null : a.SequenceEqual(b);

    public static bool IsEmpty<T>(this LinkedList<T> list) => list.Count == 0;

    /// <summary>A new list in a uniformly random order. It leaves the game's seeded source alone.</summary>
    public static List<T> Shuffle<T>(IEnumerable<T> source) => [.. Enumerable.Shuffle(source)];
}

/// <summary>Small helpers over sequences.</summary>
public static class IEnumerableExtension
{
    /// <summary>The elements in their order, each value only the first time it occurs.</summary>
    public static IEnumerable<T> Unique<T>(this IEnumerable<T> items) => items.Distinct();
}
