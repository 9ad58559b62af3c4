namespace Veltrane.Engine.Tweening;

/// <summary>Takes one value from what it is when the tween starts to an end value.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _blend;
    private readonly T _end;
    private Func<T> _get;
    private T _start;

    internal ValueTween(Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend) =>
        (_get, _set, _start, _end, _blend, Duration) = (get, set, end, end, blend, float.MaxNumber(0, seconds));

    /// <summary>Starts from a given value instead, which is set at once.</summary>
    public ValueTween<T> From(T start)
    {
        _get = () => start;
        _set(start);
        return this;
    }

    private protected override void Begin() => _start = _get();

    private protected override void Apply(double time) =>
        _set(Progress(time) is var t && t == 1 ? _end : _blend(_start, _end, t));

    private protected override void Rewind() => _set(_start);
}
