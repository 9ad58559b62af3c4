namespace Veltrane.Client.Core;

/// <summary>A setting that a preset may leave as it is.</summary>
public abstract class Optional
{
    [Setting]
    public bool HasValue { get; set; }

    public override string ToString() => $"HasValue: {HasValue}";
}

/// <inheritdoc cref="Optional"/>
public class Optional<T> : Optional
{
    [Setting]
    public T? Value { get; set; }

    public static implicit operator Optional<T>(T value) => new() { HasValue = true, Value = value };

    /// <summary>The value when it is set, and the base setting otherwise.</summary>
    public T Or(T baseSetting) => HasValue ? Value! : baseSetting;

    public override string ToString() => $"{base.ToString()}, Value: {Value}";
}

/// <inheritdoc cref="Optional"/>
public sealed class OptionalBool : Optional<bool>
{
    public static implicit operator OptionalBool(bool value) => new() { HasValue = true, Value = value };
}

/// <inheritdoc cref="Optional"/>
public sealed class OptionalFloat : Optional<float>
{
    public static implicit operator OptionalFloat(float value) => new() { HasValue = true, Value = value };
}

/// <inheritdoc cref="Optional"/>
public sealed class OptionalColor : Optional<Color>
{
    public static implicit operator OptionalColor(Color value) => new() { HasValue = true, Value = value };
}
