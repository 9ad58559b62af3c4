namespace Veltrane.Client.UI;

/// <summary>A wave of colour that runs over a few dots while a button is busy.</summary>
public sealed class ButtonThrobber : Component
{
    [Setting]
    internal Image[] _dots = [];

    [Setting]
    internal Gradient _gradient = null!;

    [Setting]
    internal float _totalDuration = 1;

    [Setting]
    internal float _phaseShift;

    private float _finish;

    protected override void Update()
    {
        var now = Time.UnscaledSeconds;
        if (now > _finish)
            _finish = now + _totalDuration;

        for (var i = 0; i < _dots.Length; i++)
        {
            var phase = (_finish - now) / _totalDuration + _phaseShift * i;
            _dots[i].Color = _gradient.Evaluate(phase > 1 ? phase - 1 : phase);
        }
    }
}
