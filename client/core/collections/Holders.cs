namespace Veltrane.Client.Core;

/// <summary>A place where one step leaves its result for the steps after it.</summary>
public interface IBoxWrapper<T>
{
    void Set(T value);

    T Get();
}

/// <inheritdoc cref="IBoxWrapper{T}"/>
public sealed class BoxWrapper<T>(T initial = default!) : IBoxWrapper<T>
{
    private T _value = initial;

    public void Set(T value) => _value = value;

    public T Get() => _value;
}

/// <summary>A value that tells its watchers when it really changes.</summary>
public sealed class UpdateNotifier<T>
{
    public event Action<T?>? Changed;

    public T? Value
    {
        get;
        set
        {
            if (EqualityComparer<T>.Default.Equals(field, value))
                return;

            field = value;
            Changed?.Invoke(value);
        }
    }
}

/// <summary>Holds a callback so that it can be replaced after it was handed out.</summary>
public sealed class ActionStorage
{
    public Action? Action { get; set; }
}
