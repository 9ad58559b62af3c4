namespace Veltrane.Client.Guidance;

/// <summary>The arrow's label for one side of the element.</summary>
public sealed record OrientedText(TutorArrowDirection Direction, Label Text);

/// <summary>A hint's arrow. It flies in from where the last one stood, so that the player sees one arrow lead the way.</summary>
public sealed class MovableArrow : Component
{
    /// <summary>Flights shorter than this share of the screen's width are straight.</summary>
    private const float ShortFlight = 0.15f;
    private const float LongestHandle = 400;

    /// <summary>Pixels kept between a label moved back onto the screen and the screen's edge.</summary>
    private const float EdgeRoom = 4;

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

    /// <summary>Where the flight under way set out, and which way the arrow then pointed.</summary>
    private Vector2 _fromPosition;
    private float _fromAngle;

    /// <summary>Chosen as the flight sets out: one that changed its kind on the way would jump.</summary>
    private bool _isCurved;
    private ITrajectory2DSolver? _trajectoryPosition;
    private ITrajectory2DSolver? _trajectoryRotation;
    private string? _arrowText;
    private TutorArrowDirection _currentDirection;

    /// <summary>
    /// The plate of the label shown, and how far it has been moved to stay on the screen, in its parent's space: the
    /// arrow may turn or the screen change its scale after the move, and the plate must still come back to its place.
    /// </summary>
    private RectTransform? _shownPlate;
    private Vector2 _plateShift;

    /// <summary>Besides the screen, the width that the shown label keeps within; none: the screen's alone.</summary>
    public RectTransform? Room { get; set; }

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

    /// <summary>
    /// The element that the arrow is on, or on its way to, has moved. A flight under way bends to the new place and ends
    /// when it would have; a landed arrow moves with its element. Starting the flight afresh from where the arrow is would
    /// send it on along its old heading for as long as the element keeps moving, as it does while the map glides.
    /// </summary>
    public void Follow(Vector3 position)
    {
        _targetPosition = position.XY;
        if (_invalidateTrajectory)
            return;
        if (_trajectoryPosition is not null)
        {
            Plot();
            return;
        }
        // The class-wide angle is the last arrow's to have moved, which may be another pointer's: a landed arrow stands
        // at its own.
        (_prevPosition, _prevAngle) = (_targetPosition, TargetAngle);
        ApplyPose();
    }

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
        KeepLabelOnScreen();
        if (!_invalidateTrajectory)
            return;

        (_invalidateTrajectory, _time) = (false, 0);
        ApplyPose();
        (_fromPosition, _fromAngle) = (_prevPosition, _prevAngle);
        _isCurved =
            Display.Width >= 1 && Vector2.Distance(_fromPosition, _targetPosition) / Display.Width >= ShortFlight;
        Plot();
    }

    /// <summary>The flight from where it set out to where it is bound now.</summary>
    private void Plot()
    {
        if (!_isCurved)
        {
            (_trajectoryPosition, _trajectoryRotation) = (new Trajectory2DLinear(_fromPosition, _targetPosition), null);
            return;
        }

        var handle = MathF.Min(LongestHandle, Vector2.Distance(_fromPosition, _targetPosition) / 5);
        var (leaving, arriving) = (
            _fromPosition + handle * Heading(_fromAngle),
            _targetPosition - handle * Heading(TargetAngle)
        );
        _trajectoryPosition = new Trajectory2DBezierCurve(_fromPosition, leaving, arriving, _targetPosition);
        _trajectoryRotation = new Trajectory2DAtan2(
            new Trajectory2DBezierCurveDerivative(_fromPosition, leaving, arriving, _targetPosition)
        );
    }

    private static Vector2 Heading(float degrees) =>
        new(MathF.Cos(degrees * Maths.DegToRad), MathF.Sin(degrees * Maths.DegToRad));

    private void ApplyPose() => Transform.SetPose(_prevPosition.WithZ(0), Quaternion.Euler(0, 0, _prevAngle));

    private void SetTextVisibility(bool isVisible)
    {
        ShiftPlate(Vector2.Zero);
        _shownPlate = null;
        foreach (var (direction, label) in _texts)
        {
            label.Text = _arrowText ?? "";
            var shown = isVisible && direction == _currentDirection && !string.IsNullOrEmpty(_arrowText);
            if (label.Transform.Parent is not RectTransform plate)
                continue;
            plate.SceneObject.Active = shown;
            if (shown)
                _shownPlate = plate;
        }

        KeepLabelOnScreen();
    }

    /// <summary>
    /// A label that would run past an edge of the screen, as one at the left of a control in the first column does, is
    /// moved back by as much as it overhangs; the arrow keeps pointing where it did.
    /// </summary>
    private void KeepLabelOnScreen()
    {
        if (_shownPlate is null || !_shownPlate.SceneObject.ActiveInHierarchy || _shownPlate.Rect.Width <= 0)
            return;

        var drawn = _shownPlate.ScreenBounds;
        var moved = OnScreen(_plateShift);
        var rest = new Rect(drawn.X - moved.X, drawn.Y - moved.Y, drawn.Width, drawn.Height);
        var screen = Display.SafeArea.Expanded(-EdgeRoom);
        var (left, right) = (screen.X, screen.XMax);
        if (Room.IsAlive() && Room.ScreenBounds.Expanded(-EdgeRoom) is var room)
            (left, right) = (MathF.Max(left, room.X), MathF.Min(right, room.XMax));
        ShiftPlate(new(Overhang(rest.X, rest.XMax, left, right), Overhang(rest.Y, rest.YMax, screen.Y, screen.YMax)));
    }

    /// <summary>How far a span must move to lie inside another; one longer than the other keeps its start inside.</summary>
    private static float Overhang(float min, float max, float lowest, float highest) =>
        min < lowest ? lowest - min
        : max > highest ? MathF.Max(highest - max, lowest - min)
        : 0;

    /// <summary>Moves the shown plate from where its template puts it by a distance in screen pixels.</summary>
    private void ShiftPlate(Vector2 onScreen)
    {
        if (_shownPlate is not { Parent: { } parent } plate)
            return;

        // On an overlay canvas the world is in pixels; the plate's parent turns and scales with the arrow.
        var shift = parent.InverseTransformPoint(onScreen.WithZ(0)).XY - parent.InverseTransformPoint(Vector3.Zero).XY;
        if (Vector2.DistanceSquared(shift, _plateShift) < 0.0001f)
            return;
        plate.AnchoredPosition += shift - _plateShift;
        _plateShift = shift;
    }

    /// <summary>How far, in screen pixels, a move in the shown plate's parent's space carries it now.</summary>
    private Vector2 OnScreen(Vector2 shift) =>
        _shownPlate?.Parent is { } parent
            ? parent.TransformPoint(shift.WithZ(0)).XY - parent.TransformPoint(Vector3.Zero).XY
            : Vector2.Zero;
}
