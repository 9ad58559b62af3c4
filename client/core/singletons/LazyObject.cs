namespace Veltrane.Client.Core;

/// <summary>A value made on first use, and made again once it turns out to be destroyed or the default.</summary>
/// <param name="factory">Makes the value.</param>
/// <param name="nullable">Whether a null from the factory counts as made, or is tried again at the next use.</param>
public sealed class LazyObject<T>(Func<T?> factory, bool nullable = false)
{
    private T? _value;
    private bool _isInitialized;

    public bool IsInitialized
    {
        get
        {
            if (!_isInitialized)
            {
                _value = factory();
                _isInitialized = _value is not null || nullable;
            }
            return _isInitialized;
        }
    }

    public T? Value => IsInitialized ? _value : default;

    public bool IsDefault =>
        Value is var value
        && (value is SceneMember member ? !member.IsAlive() : EqualityComparer<T>.Default.Equals(value, default));

    public void Invalidate() => (_value, _isInitialized) = (default, false);

    public void CheckAlive()
    {
        if (IsDefault)
            Invalidate();
    }
}
