using System.Globalization;
using System.Numerics;
using Newtonsoft.Json.Linq;

namespace Veltrane.Base;

/// <summary>The conversions of JSON scalars that saves and scripts rely on, the same in every culture.</summary>
public static class JsonScalars
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>As <see cref="ToInt64"/>, failing on a value that needs more than 32 bits.</summary>
    public static int ToInt32(this JToken token) => checked((int)token.ToInt64());

    /// <summary>Fractions round half to even, booleans are 1 and 0, and a text must be a decimal integer.</summary>
    public static long ToInt64(this JToken token) =>
        ScalarOf(token) switch
        {
            long integer => integer,
            BigInteger huge => (long)huge,
            null => throw new InvalidCastException($"Cannot convert null to an integer at '{token.Path}'"),
            var other => Convert.ToInt64(other, Invariant),
        };

    /// <summary>A number is true unless it is 0, and a text must be "true" or "false" in any letter case.</summary>
    public static bool ToBoolean(this JToken token) =>
        ScalarOf(token) switch
        {
            BigInteger huge => !huge.IsZero,
            null => throw new InvalidCastException($"Cannot convert null to a boolean at '{token.Path}'"),
            var other => Convert.ToBoolean(other, Invariant),
        };

    /// <summary>Numbers give their decimal text, booleans "True" and "False", and JSON null gives null.</summary>
    public static string? ToText(this JToken token) =>
        ScalarOf(token) is { } value ? Convert.ToString(value, Invariant) : null;

    private static object? ScalarOf(JToken token) =>
        token is JValue scalar
            ? scalar.Value
            : throw new InvalidCastException($"Expected a plain value at '{token.Path}', found {token.Type}");
}
