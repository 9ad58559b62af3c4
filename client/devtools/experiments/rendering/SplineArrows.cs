/*
 * Places copies of a particle system along a spline and staggers their start delays. The three
 * flags are one-shot commands that Update handles in a fixed order: clear, create, set up.
 * FrequencyAlt spaces arrows by distance and FrequencyDefault by parameter, both through Place.
 * SetUp finds the arrows again among the children, so it also works on arrows placed earlier.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Lays particle arrows along a spline, about a metre apart, that light up one after another.</summary>
public sealed class SplineArrows : Component
{
    private const int Steps = 10_000;
    private const float LeastGap = 0.8f;
    private const float GreatestGap = 1;
    private const float DelayInterval = 0.1f;
    private const float CycleSeconds = 4.67f;

    [Setting]
    internal BezierSpline _spline = null!;

    [Setting]
    internal ParticleSystem _particle = null!;

    [Setting]
    internal bool _inverse;

    [Setting]
    internal float _metersOffsetFromStart;

    // Each of these acts once, and clears itself.
    [Setting]
    internal bool _create;

    [Setting]
    internal bool _clear;

    [Setting]
    internal bool _setupParticles;

    /// <summary>Eleven arrows, evenly spread over the spline's parameter.</summary>
    public void FrequencyDefault()
    {
        for (var tenth = 0; tenth <= 10; tenth++)
            Place(tenth / 10f);
    }

    protected override void Update()
    {
        // Creating clears first as well, so rows don't pile up. The array is a snapshot, because
        // destroying children changes the collection being walked.
        if (_create || _clear)
            Array.ForEach(Transform.Children.ToArray(), child => child.SceneObject.DestroyNow());
        // If both flags are set, clearing wins and nothing is placed.
        if (_create && !_clear)
            FrequencyAlt();
        if (_create || _setupParticles)
            SetUp();
        _create = _clear = _setupParticles = false;
    }

    private void FrequencyAlt()
    {
        // The starting end only serves to measure from; it gets no arrow itself.
        var last = _spline.GetPoint(_inverse ? 1 : 0);
        for (var step = 1; step <= Steps; step++)
        {
            var t = (float)(_inverse ? Steps - step : step) / Steps;
            // On an evenly run spline 50 long a step is 0.005, so each arrow lands just over 0.8
            // from the last.
            if (Vector3.Distance(last, _spline.GetPoint(t)) is > LeastGap and <= GreatestGap)
                last = Place(t).Transform.Position;
        }
    }

    private ParticleSystem Place(float t) =>
        _particle.Instantiate(
            _spline.GetPoint(t),
            Quaternion.LookRotation(_spline.GetDirection(t) * (_inverse ? -1 : 1)),
            this
        );

    private void SetUp()
    {
        var arrows = GetAllInChildren<ParticleSystem>().FindAll(arrow => arrow.SceneObject != SceneObject);
        var first = 0;
        // Finds the arrow that lights first: with gaps of 0.8 and an offset of 2, the sum passes 2
        // at the third gap, so first is 2. An offset beyond the row ends on the last arrow.
        for (var walked = 0f; first < arrows.Count - 1; first++)
        {
            walked += Vector3.Distance(arrows[first].Transform.Position, arrows[first + 1].Transform.Position);
            if (walked > _metersOffsetFromStart)
                break;
        }

        for (var turn = 0; turn < arrows.Count; turn++)
        {
            var arrow = arrows[(first + turn) % arrows.Count];
            arrow.Stop();
            (arrow.StartDelay, arrow.Duration) = (DelayInterval * turn, CycleSeconds);
            arrow.Play();
        }
    }
}
