/*
 * Switching _isOn on works as a trigger: the next Update clears it, destroys the arrows of the
 * last run and lays a new row at even steps of the spline's parameter. Start delays then go round
 * the row from the chosen first arrow. Only arrows kept in _arrows are removed, so other children
 * stay.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Lays a given number of particle arrows along a spline, each time it is switched on.</summary>
public sealed class TestControl : Component
{
    [Setting]
    internal BezierSpline _spline = null!;

    [Setting]
    internal ParticleSystem _particle = null!;

    [Setting]
    internal bool _isOn;

    [Setting]
    internal int _frequency = 10;

    [Setting]
    internal int _startArrowIndex;

    [Setting]
    internal float _delayInterval = 0.1f;

    [Setting]
    internal float _emissionRate = 0.4f;

    private readonly List<ParticleSystem> _arrows = [];

    protected override void Update()
    {
        if (!_isOn)
            return;

        _isOn = false;
        _arrows.ForEach(arrow => arrow.SceneObject.Destroy());
        _arrows.Clear();
        for (var i = 0; i <= _frequency; i++)
        {
            // Both ends get an arrow, so a frequency of 10 gives eleven. A frequency of 0 gives
            // one, at t = 0, without dividing by zero.
            var t = (float)i / Math.Max(_frequency, 1);
            _arrows.Add(
                _particle.Instantiate(_spline.GetPoint(t), Quaternion.LookRotation(_spline.GetDirection(t)), this)
            );
        }

        // An index outside the row falls back to the first arrow.
        var first = _startArrowIndex >= 0 && _startArrowIndex < _arrows.Count ? _startArrowIndex : 0;
        for (var turn = 0; turn < _arrows.Count; turn++)
        {
            var arrow = _arrows[(first + turn) % _arrows.Count];
            (arrow.StartDelay, arrow.EmissionRate) = (_delayInterval * turn, _emissionRate);
            arrow.Play();
        }
    }
}
