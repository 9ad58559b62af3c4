namespace Veltrane.Client.Core;

/// <summary>A plain object of which there is one, made on first use.</summary>
public abstract class SingletonMandatory<T>
    where T : class, new()
{
    private static readonly Lazy<T> Made = new(() => new T());

    public static T Instance => Made.Value;
}

/// <summary>A plain object whose first specimen registers itself as the one.</summary>
public abstract class SingletonOptional<T>
    where T : SingletonOptional<T>
{
    private static T? _instance;

    protected SingletonOptional()
    {
        if (Interlocked.CompareExchange(ref _instance, (T)this, null) is not null)
            Platform.Log.Warn("SingletonOptional", "Detected two instances of " + GetType().Name);
    }

    public static T? Instance => _instance;
}
