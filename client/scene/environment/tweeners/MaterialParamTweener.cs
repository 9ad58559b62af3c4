namespace Veltrane.Client.Scene;

/// <summary>Runs one number of some renderers' materials from a value to another, after a delay.</summary>
public sealed class MaterialParamTweener : Component
{
    [Setting]
    internal Renderer[] _renderers = [];

    [Setting]
    internal string _paramName = "";

    [Setting]
    internal float _delay;

    [Setting]
    internal float _duration;

    [Setting]
    internal float _startValue;

    [Setting]
    internal float _endValue;

    private float _time;

    public void SetContent(
        Renderer[] renderers,
        string paramName,
        float delay,
        float duration,
        float startValue,
        float endValue
    ) =>
        (_renderers, _paramName, _delay, _duration, _startValue, _endValue) = (
            renderers,
            paramName,
            delay,
            duration,
            startValue,
            endValue
        );

    public void Set(float value)
    {
        foreach (var renderer in _renderers)
            renderer.OrNull()?.Material?.SetFloat(_paramName, value);
    }

    protected override void Update()
    {
        // Once the end is passed nothing more is set: the last value is a frame short of the end one.
        _time += Time.Delta;
        if (_time < _delay + _duration)
            Set(Maths.Lerp(_startValue, _endValue, Maths.InverseLerp(_delay, _delay + _duration, _time)));
    }
}
