namespace Veltrane.Client.Core;

/// <summary>What may be added to a list that already exists.</summary>
[Flags]
public enum EAddMode
{
    None = 0,
    AddDoubles = 1,
    AddNulls = 2,
}

/// <summary>Counters and lists that are kept in dictionaries.</summary>
public static class KeyedListExtensions
{
    public static void AddCount<TKey>(this Dictionary<TKey, int> dict, TKey key)
        where TKey : notnull => dict[key] = dict.GetValueOrDefault(key) + 1;

    /// <summary>Appends to the key's list. A key's first value is taken whatever the mode.</summary>
    public static void AddToList<TKey, T>(
        this Dictionary<TKey, List<T>> dict,
        TKey key,
        T value,
        EAddMode mode = EAddMode.None
    )
        where TKey : notnull
    {
        if (!dict.TryGetValue(key, out var list))
            dict[key] = [value];
        else if (
            (mode.HasFlag(EAddMode.AddDoubles) || !list.Contains(value))
            && (mode.HasFlag(EAddMode.AddNulls) || value is not null)
        )
            list.Add(value);
    }

    /// <summary>Removes one occurrence from the key's list or, for an unknown key, from the first list that has one.</summary>
    public static bool RemoveFromList<TKey, T>(this Dictionary<TKey, List<T>> dict, TKey key, T value)
        where TKey : notnull =>
        dict.TryGetValue(key, out var list) ? list.Remove(value) : dict.Values.Any(other => other.Remove(value));

    /// <summary>Removes the first entry that has the value.</summary>
    public static void RemoveValue(this Dictionary<string, string?> dict, string? value)
    {
        if (dict.FirstOrDefault(entry => entry.Value == value).Key is { } key)
            dict.Remove(key);
    }

    /// <summary>Each entry in a format whose {0} is the key and whose {1} is the value.</summary>
    public static string ToDebugString<TKey, T>(this Dictionary<TKey, T> dict, string entryFormat, string separator)
        where TKey : notnull =>
        string.Join(separator, dict.Select(entry => string.Format(entryFormat, entry.Key, entry.Value)));
}

/// <summary>A list used as a set.</summary>
public static class ListExtension
{
    public static bool AddIfNew<T>(this List<T>? list, T value)
    {
        if (list is null)
            Platform.Log.Error(nameof(ListExtension), $"(list == null) {value}");
        if (list?.Contains(value) != false)
            return false;

        list.Add(value);
        return true;
    }
}

/// <summary>Picks from arrays.</summary>
public static class ArrayExtension
{
    /// <summary>Drawn from the engine's random source, so the model's draws are not disturbed.</summary>
    public static T? RandomElement<T>(this T[] array) =>
        array.Length == 0 ? default : array[EngineRandom.Range(0, array.Length)];
}

/// <summary>Combines hash codes in a way that is the same in every run.</summary>
public static class Hash
{
    private const int Seed = 1009;
    private const int Factor = 9176;

    public static int Combine(params object[]? objs) =>
        objs?.Aggregate(Seed, (hash, each) => (hash * Factor) ^ each.GetHashCode()) ?? 0;

    /// <summary>The same for any order of the elements.</summary>
    public static int CombineFlat<T>(IEnumerable<T>? objs)
        where T : notnull => objs?.Aggregate(Seed, (hash, each) => hash ^ each.GetHashCode()) ?? 0;
}
