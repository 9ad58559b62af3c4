namespace Veltrane.Client.Guidance;

/// <summary>The arrow's label for one side of the element.</summary>
public sealed record OrientedText(TutorArrowDirection Direction, Label Text);

/// <summary>A hint's arrow. It flies in from where the last one stood, so that the player sees one arrow lead the way.</summary>
public sealed class MovableArrow : Component
{
    /// <summary>Flights shorter than this share of the screen's width are straight.</summary>
    private const float ShortFlight = 0.15f;
    private const float LongestHandle = 400;

    private static Vector2 _prevPosition;
    private static float _prevAngle;

    /// <summary>Each label lies on a plate of its own, which is shown and hidden with it.</summary>
    [Setting]
    internal OrientedText[] _texts = [];

    [Setting]
    internal float _period = 0.5f;

    private float _time;
    private bool _invalidateTrajectory;
    private Vector2 _targetPosition;
    private ITrajectory2DSolver? _trajectoryPosition;
    private ITrajectory2DSolver? _trajectoryRotation;
    private string? _arrowText;
    private TutorArrowDirection _currentDirection;

    public bool IsFlying => _invalidateTrajectory || _trajectoryPosition is not null;

    private float TargetAngle =>
        _currentDirection switch
        {
            TutorArrowDirection.Left => 0,
            TutorArrowDirection.Right => 180,
            TutorArrowDirection.Top => -90,
            _ => 90,
        };

    /// <summary>The flight starts late in the frame, so that several calls make one flight.</summary>
    public void MoveAndRotate(Vector3 position, TutorArrowDirection direction) =>
        (_targetPosition, _currentDirection, _invalidateTrajectory) = (position.XY, direction, true);

    /// <summary>The label shows once the arrow has landed.</summary>
    public void SetText(string? text)
    {
        _arrowText = text;
        SetTextVisibility(false);
    }

    public void HideText() => SetText(null);

    protected override void Update()
    {
        if (_trajectoryPosition is null)
            return;

        _time += Time.Delta;
        var progress = Maths.Clamp01(_time / _period);
        _prevPosition = _trajectoryPosition.Solve(progress);
        _prevAngle = _trajectoryRotation is null
            ? TargetAngle
            : float.RadiansToDegrees(_trajectoryRotation.Solve(progress).Y);
        ApplyPose();
        if (progress < 1)
            return;

        _trajectoryPosition = _trajectoryRotation = null;
        SetTextVisibility(true);
    }

    protected override void LateUpdate()
    {
        if (!_invalidateTrajectory)
            return;

        (_invalidateTrajectory, _time) = (false, 0);
        ApplyPose();
        var distance = Vector2.Distance(_prevPosition, _targetPosition);
        if (Display.Width < 1 || distance / Display.Width < ShortFlight)
        {
            (_trajectoryPosition, _trajectoryRotation) = (new Trajectory2DLinear(_prevPosition, _targetPosition), null);
            return;
        }

        var handle = MathF.Min(LongestHandle, distance / 5);
        var (leaving, arriving) = (
            _prevPosition + handle * Heading(_prevAngle),
            _targetPosition - handle * Heading(TargetAngle)
        );
        _trajectoryPosition = new Trajectory2DBezierCurve(_prevPosition, leaving, arriving, _targetPosition);
        _trajectoryRotation = new Trajectory2DAtan2(
            new Trajectory2DBezierCurveDerivative(_prevPosition, leaving, arriving, _targetPosition)
        );
    }

    private static Vector2 Heading(float degrees) =>
        new(MathF.Cos(degrees * Maths.DegToRad), MathF.Sin(degrees * Maths.DegToRad));

    private void ApplyPose() => Transform.SetPose(_prevPosition.WithZ(0), Quaternion.Euler(0, 0, _prevAngle));

    private void SetTextVisibility(bool isVisible)
    {
        foreach (var (direction, label) in _texts)
        {
            label.Text = _arrowText ?? "";
            label
                .Transform
                .Parent
                ?.SceneObject.Active = isVisible && direction == _currentDirection && !string.IsNullOrEmpty(_arrowText);
        }
    }
}
