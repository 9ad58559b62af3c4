using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Veltrane.Model.Kernel;

/// <summary>Helpers for the maps that analytics events and log lines carry.</summary>
public static class DictionaryExtensions
{
    /// <summary>A copy whose values are typed as objects.</summary>
    public static Dictionary<TKey, object?> Cast<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary)
        where TKey : notnull => dictionary.ToDictionary(member => member.Key, object? (member) => member.Value);

    /// <summary>Stores every member of <paramref name="source"/> into <paramref name="target"/>, and returns that.</summary>
    [return: NotNullIfNotNull(nameof(target))]
    public static Dictionary<TKey, TValue>? Union<TKey, TValue>(
        this Dictionary<TKey, TValue>? target,
        IReadOnlyDictionary<TKey, TValue>? source
    )
        where TKey : notnull
    {
        if (target is null || source is null)
            return target;
        foreach (var (key, value) in source)
            target[key] = value;
        return target;
    }

    /// <summary>The map as one line, such as <c>a => 1, b => [x, y, ], </c>.</summary>
    public static string Stringify(this IEnumerable<KeyValuePair<string, object?>> payload)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in payload)
            text.Append(key).Append(" => ").Append(Describe(value)).Append(", ");
        return text.ToString();
    }

    private static string? Describe(object? value) =>
        value switch
        {
            IEnumerable<KeyValuePair<string, object?>> map => $"[{map.Stringify()}]",
            IEnumerable sequence and not string =>
                $"[{string.Concat(sequence.Cast<object?>().Select(element => $"{Plain(element)}, "))}]",
            _ => Plain(value),
        };

    private static string? Plain(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture);
}
