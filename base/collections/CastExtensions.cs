using System.Collections;

namespace Veltrane.Base;

/// <summary>Picks an element out of a mixed collection by its type.</summary>
public static class CastExtensions
{
    /// <summary>The first element of a type that a scan meets, or null. A list is scanned from its END.</summary>
    /// <remarks>That is meant: of two components of one kind, the later one counts.</remarks>
    public static T? First<T>(this IEnumerable? collection)
        where T : class
    {
        switch (collection)
        {
            case IReadOnlyList<object?> list:
                for (var i = list.Count - 1; i >= 0; i--)
                    if (list[i] is T match)
                        return match;
                return null;
            case IList list:
                for (var i = list.Count - 1; i >= 0; i--)
                    if (list[i] is T match)
                        return match;
                return null;
            default:
                return collection?.OfType<T>().FirstOrDefault();
        }
    }
}
