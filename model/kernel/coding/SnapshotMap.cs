using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Model.Kernel;

/// <summary>The members of a dictionary in a snapshot, in their order, held in an array of exactly their number.</summary>
/// <remarks>The encoders only walk a dictionary, so a key is found by a scan.</remarks>
internal sealed class SnapshotMap<T>(KeyValuePair<string, T>[] members, int count) : IReadOnlyDictionary<string, T>
{
    private static readonly SnapshotMap<T> Empty = new([], 0);

    public int Count => count;

    public IEnumerable<string> Keys => members.Take(count).Select(member => member.Key);

    public IEnumerable<T> Values => members.Take(count).Select(member => member.Value);

    public T this[string key] => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException(key);

    public static SnapshotMap<T> Of(IReadOnlyDictionary<string, T> dictionary)
    {
        if (dictionary.Count == 0)
            return Empty;

        var members = new KeyValuePair<string, T>[dictionary.Count];
        var i = 0;
        foreach (var member in dictionary)
            members[i++] = member;
        return new(members, i);
    }

    public bool ContainsKey(string key) => TryGetValue(key, out _);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out T value)
    {
        for (var i = 0; i < count; i++)
        {
            if (members[i].Key == key)
            {
                value = members[i].Value;
                return true;
            }
        }
        value = default;
        return false;
    }

    public IEnumerator<KeyValuePair<string, T>> GetEnumerator()
    {
        for (var i = 0; i < count; i++)
            yield return members[i];
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
