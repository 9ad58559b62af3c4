namespace Veltrane.Client.UI;

/// <summary>An observable value as a binding sees it, whatever its type.</summary>
public interface ISimpleProperty
{
    event Action? Changed;

    Type ValueType { get; }

    object? GetValue();
}

/// <summary>A value that a template can bind to a widget's property.</summary>
public sealed class SimpleProperty<T>(T initial) : ISimpleProperty
{
    public event Action? Changed;

    public T Value
    {
        get;
        set
        {
            if (EqualityComparer<T>.Default.Equals(field, value))
                return;

            field = value;
            Changed?.Invoke();
        }
    } = initial;

    Type ISimpleProperty.ValueType => typeof(T);

    public static explicit operator T?(SimpleProperty<T>? property) => property is null ? default : property.Value;

    public object? GetValue() => Value;
}
