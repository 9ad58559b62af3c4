namespace Veltrane.Model.Kernel;

/// <summary>A value computed at its first read; a failed computation is tried again.</summary>
public sealed class ModelLazyObject<T>(Func<T> factory)
{
    private T _value = default!;
    private bool _isInitialized;

    public T Value
    {
        get
        {
            if (!_isInitialized)
                (_value, _isInitialized) = (factory(), true);
            return _value;
        }
    }
}
