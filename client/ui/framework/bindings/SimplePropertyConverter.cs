namespace Veltrane.Client.UI;

/// <summary>What a binding may do to a value on its way: nothing, negate it, or make it a text.</summary>
public static class SimplePropertyConverter
{
    public static readonly Func<object?, object?> EmptyConverter = value => value;
    public static readonly Func<object?, object?> ToStrConverter = value => value?.ToString() ?? "";

    public static bool CanConvert(Type sourceType, Type targetType) => GetConverter(sourceType, targetType) is not null;

    public static Func<object?, object?>? GetConverter(Type sourceType, Type targetType) =>
        targetType == sourceType ? EmptyConverter
        : targetType == typeof(string) ? ToStrConverter
        : null;

    public static object? Invert(object? value) => value is bool flag ? !flag : value;

    public static string Format(object? value, string format) => string.Format(format, value ?? "");
}
