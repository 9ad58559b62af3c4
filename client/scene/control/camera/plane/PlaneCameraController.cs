namespace Veltrane.Client.Scene;

/// <summary>A top-down camera, held at a fixed tilt above a pivot that the player slides over the ground.</summary>
public class PlaneCameraController : ICameraController
{
    /// <summary>Metres a notch of the wheel.</summary>
    public const float DesktopZoomSpeed = 5;

    /// <summary>How far a finger moves before it drags, in square pixels.</summary>
    public const float DragThresholdSqr = 50;

    /// <summary>The tag of interface objects that can be dragged across as if they were ground.</summary>
    public const string IgnorePointerTag = "IgnorePointer";

    private const float SlideSeconds = 2;
    private const float GlideSeconds = 1;

    private readonly DoubleTap _doubleTap = new();

    private Vector2 _min;
    private Vector2 _max;
    private float _cameraAngle;
    private bool _rotationEnabled;
    private float _currentZoom;
    private Transform? _followTarget;
    private Tween? _tween;

    // One finger drags; the pivot slides on for a while when it lifts.
    private bool _dragging;
    private bool _dragThresholdDone;
    private Vector2 _oldPosition;
    private Vector3 _lastDelta;
    private float _lastDeltaSeconds;
    private float _slideLeft;

    // Two fingers pan, pinch and twist.
    private bool _twoTouchesStarted;
    private Vector2 _prevCenter;
    private float _prevMagnitude;
    private Vector3 _oldRotationVector;

    /// <summary>The point on the ground that the right button turns the view about, while it is held.</summary>
    private Vector3? _rotatePoint;

    public PlaneCameraController(Camera camera)
    {
        Camera = camera;
        TargetTransform = camera.Transform.Parent ?? throw new ArgumentException("A plane camera hangs from a pivot.");
    }

    public PlaneCameraController(
        Camera camera,
        float minX,
        float maxX,
        float minZ,
        float maxZ,
        float minHeight,
        float maxHeight,
        float cameraAngle,
        bool rotationEnabled
    )
        : this(camera) => Init(minX, maxX, minZ, maxZ, minHeight, maxHeight, cameraAngle, rotationEnabled);

    public Camera Camera { get; }
    public Transform CameraTransform => Camera.Transform;

    /// <summary>The pivot.</summary>
    public Transform TargetTransform { get; }

    public float MinZoom { get; private set; }
    public float MaxZoom { get; private set; }
    public bool IsTransitionInProgress { get; set; }

    /// <summary>Where the glide under way ends; none when the pivot is not gliding.</summary>
    public Vector3? TransitionTarget { get; private set; }

    /// <summary>While set, no new drag begins.</summary>
    public bool IsInputBlocked { get; set; }

    public virtual Vector3 DefaultPosition => ((_min + _max) / 2).OnGround();
    public virtual float DefaultRotation => 0;
    public virtual float DefaultZoom => MinZoom;

    /// <summary>The limits are heights above the ground; the zoom is measured along the tilted view.</summary>
    public void Init(
        float minX,
        float maxX,
        float minZ,
        float maxZ,
        float minHeight,
        float maxHeight,
        float cameraAngle,
        bool rotationEnabled
    )
    {
        (_min, _max) = (new(minX, minZ), new(maxX, maxZ));
        (_cameraAngle, _rotationEnabled) = (cameraAngle, rotationEnabled);
        var sine = MathF.Sin(cameraAngle * Maths.DegToRad);
        (MinZoom, MaxZoom) = (minHeight / sine, maxHeight / sine);
    }

    public virtual void Start()
    {
        CameraTransform.LocalRotation = Quaternion.Identity;
        SetZoom(DefaultZoom);
        SetAngle(_cameraAngle);
        SetCameraPositionOnTarget(DefaultPosition);
        SetCameraRotation(DefaultRotation);
    }

    public virtual void UpdateCamera(bool isInstant)
    {
        if (!isInstant && InterfaceController.IsAnythingOpened())
            return;
        UpdateTouches();
        UpdateDesktop();
        if (_doubleTap.Detect())
        {
            SetZoom(DefaultZoom);
            return;
        }
        if (_slideLeft > 0)
        {
            _slideLeft -= Time.Delta;
            if (_slideLeft < 0)
                return;
            Drag(_lastDelta * SlideStepScale() * _slideLeft / SlideSeconds);
        }
        if (_followTarget.IsAlive())
            TargetTransform.Position = _followTarget.Position;
    }

    public void SetZoom(float zoom)
    {
        _currentZoom = Maths.Clamp(zoom, MinZoom, MaxZoom);
        CameraTransform.LocalPosition = Vector3.Back * _currentZoom;
    }

    public void SetAngle(float angle) => TargetTransform.LocalEulerAngles = new(angle, 0, 0);

    public void SetCameraPositionOnTarget(Vector3 position) => TargetTransform.Position = ClampPosition(position);

    public void SetCameraRotation(float defaultRotation) =>
        TargetTransform.EulerAngles = TargetTransform.EulerAngles with { Y = defaultRotation };

    public Vector3 ClampPosition(Vector3 position) => Vector2.Clamp(position.XZ, _min, _max).OnGround();

    public void PointSmooth(Vector3 position)
    {
        StopMoving();
        _followTarget = null;
        IsTransitionInProgress = true;
        TransitionTarget = ClampPosition(position);
        _tween = TargetTransform
            .TweenPosition(TransitionTarget.Value, GlideSeconds)
            .Eased(Ease.OutQuad)
            .OnEnd(() => (IsTransitionInProgress, TransitionTarget) = (false, null));
    }

    public void Follow(SceneMember? target) => _followTarget = target?.Transform;

    /// <summary>The ground under a screen point; zero above the horizon.</summary>
    public Vector3 GetPlanePosition(Vector2 position) => GroundAt(position) ?? Vector3.Zero;

    public Vector3 GetPlaneDelta(Vector2 screenPosition, Vector2 oldScreenPosition) =>
        GroundAt(screenPosition) - GroundAt(oldScreenPosition) ?? Vector3.Zero;

    /// <summary>Moves against the finger, so that the ground under it stays there.</summary>
    public void Drag(Vector3 delta) => SetCameraPositionOnTarget(TargetTransform.Position - delta);

    public void Rotate(Vector3 center, float angle)
    {
        TargetTransform.RotateAround(center, Vector3.Up, angle);
        SetCameraPositionOnTarget(TargetTransform.Position);
    }

    private static bool IsOverInterface(int pointerId) =>
        Pointers.ObjectUnder(pointerId) is { Tag: not IgnorePointerTag };

    private static bool IsTouchOverInterface()
    {
        foreach (var touch in Input.Touches)
            if (IsOverInterface(touch.FingerId))
                return true;
        return false;
    }

    private Vector3? GroundAt(Vector2 screenPoint)
    {
        var ray = Camera.ScreenPointToRay(screenPoint);
        return ray.HitsPlane(Vector3.Down, Vector3.Zero, out var distance) ? ray.PointAt(distance) : null;
    }

    /// <summary>
    /// The slide goes on at the pace of the drag's last step, over each frame's own time: a last step that a slow frame
    /// saw covers that frame's time, and taken whole on every quick frame after it would fling the map far past where
    /// the pointer let go. With frames of one length it is the last step itself.
    /// </summary>
    private float SlideStepScale() => _lastDeltaSeconds > 0 ? Time.Delta / _lastDeltaSeconds : 1;

    private void StopMoving()
    {
        (_slideLeft, _lastDelta, _lastDeltaSeconds) = (0, Vector3.Zero, 0);
        _tween?.Kill();
    }

    private void UpdateTouches()
    {
        var touches = Input.Touches;
        if (touches.IsEmpty)
        {
            // A finger that lifted over a button was not seen to end its drag.
            _twoTouchesStarted = _dragging = false;
            return;
        }
        if (!_twoTouchesStarted && IsTouchOverInterface() || IsTransitionInProgress)
            return;

        _tween?.Kill();
        if (touches is [var only])
            UpdateOneTouch(only);
        else if (touches is [var first, var second])
            UpdateTwoTouches(first.Position, second.Position);
        _twoTouchesStarted = touches.Length == 2;
    }

    private void UpdateOneTouch(Touch touch)
    {
        _slideLeft = 0;
        if (touch.Phase == TouchPhase.Began)
            PrepareDrag(touch.Position);
        else if (_dragging && touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            (_dragging, _slideLeft) = (false, SlideSeconds);
        else if (_dragging)
            ProcessDrag(touch);
    }

    private void PrepareDrag(Vector2 position)
    {
        if (IsInputBlocked)
            return;
        StopMoving();
        _followTarget = null;
        (_oldPosition, _dragging, _dragThresholdDone) = (position, true, false);
    }

    /// <remarks>
    /// The frame that takes a finger past the threshold moves the pivot the whole way from where it went down: a fast
    /// drag, which a slow frame may see in one step, would otherwise move nothing. That step is not the finger's pace, so
    /// it leaves the slide as it was, and a drag seen in one frame does not fling the map. A drag begun on what lets the
    /// map be dragged across it takes the press from it, so that it is not clicked where the finger lifts.
    /// </remarks>
    private void ProcessDrag(Touch touch)
    {
        if (_dragThresholdDone)
        {
            (_lastDelta, _lastDeltaSeconds) = (GetPlaneDelta(touch.Position, _oldPosition), Time.Delta);
            Drag(_lastDelta);
        }
        else if (Vector2.DistanceSquared(touch.Position, _oldPosition) <= DragThresholdSqr)
            return;
        else
            Drag(GetPlaneDelta(touch.Position, _oldPosition));
        (_oldPosition, _dragThresholdDone) = (touch.Position, true);
        TakePressOnceDragged(touch.FingerId);
    }

    // Not before the finger has gone as far as the interface's own drag: the map follows a finger that wavers on a
    // button or a name, and what it went down on still hears the tap.
    private static void TakePressOnceDragged(int fingerId)
    {
        if (
            Pointers.Find(fingerId) is { } pointer
            && Vector2.Distance(pointer.PressPosition, pointer.Position) >= Pointers.DragThreshold
        )
            Pointers.TakePress(fingerId);
    }

    private void UpdateTwoTouches(Vector2 first, Vector2 second)
    {
        (_dragging, _slideLeft) = (false, 0);
        var center = (first + second) / 2;
        var magnitude = MathF.Max(Vector2.Distance(first, second), 1);
        if (_twoTouchesStarted)
        {
            Drag(_lastDelta = GetPlaneDelta(center, _prevCenter));
            SetZoom(_currentZoom * _prevMagnitude / magnitude);
            if (_rotationEnabled)
                Rotate(GetPlanePosition(center), Vector3.SignedAngle(Spoke(), _oldRotationVector, Vector3.Up));
        }
        (_prevCenter, _prevMagnitude, _oldRotationVector) = (center, magnitude, Spoke());

        Vector3 Spoke() => GetPlanePosition(center) - GetPlanePosition(second);
    }

    /// <summary>What only a mouse can do: the wheel zooms and the right button turns. The left button is a touch.</summary>
    private void UpdateDesktop()
    {
        if (!Input.IsHeld(InputKey.MouseRight))
            _rotatePoint = null;
        if (_rotatePoint is null && !_dragging && IsOverInterface(Pointers.MouseId))
            return;
        if (Input.ScrollDelta.Y != 0)
            SetZoom(_currentZoom - Input.ScrollDelta.Y * DesktopZoomSpeed);
        if (IsTransitionInProgress || !_rotationEnabled)
            return;

        if (Input.WasPressed(InputKey.MouseRight))
        {
            StopMoving();
            _rotatePoint = GetPlanePosition(Input.PointerPosition);
        }
        else if (_rotatePoint is { } point)
            Rotate(point, -Input.PointerDelta.X / Display.Width * 360);
    }
}
