namespace Veltrane.Client.UI;

/// <summary>Whether a drag in one direction may begin now.</summary>
public delegate bool Condition();

/// <summary>Tells clicks, double clicks, long clicks and drags in each direction apart, so that one object can serve them all.</summary>
public sealed class InputUI : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IEndDragHandler
{
    public const float DELTA_TIME_LONG_CLICK = 0.6f;
    public const float DELA_TIME_DOUBLE_CLICK = 0.5f;

    /// <summary>In pixels of the screen, whatever its size.</summary>
    public const float DELTA_POSITION_DRAG = 15;

    private PointerEvent? _startPointer;
    private Vector2 _startPointerPosition;
    private float? _sincePress;

    // The time of the last click as the device reported it, not the frames since: a slow frame between the two clicks
    // of a double click, or the frame that each press and release waits for, would make a quick player too slow.
    private TimeSpan? _lastClickAt;
    private bool _isLongClick;
    private Axis? _drag;
    private Condition? _dragVerticalCondition;
    private Condition? _dragHorizontalCondition;

    public ActionUI? Action { get; set; }

    /// <summary>A direction without a condition is always allowed.</summary>
    public void Init(ActionUI? action, Condition? dragVertical = null, Condition? dragHorizontal = null) =>
        (Action, _dragVerticalCondition, _dragHorizontalCondition) = (action, dragVertical, dragHorizontal);

    public void StopClick() => (_sincePress, _startPointer) = (null, null);

    public void StopDoubleClick() => _lastClickAt = null;

    public void StopLongClick()
    {
        _sincePress = null;
        if (!_isLongClick)
            return;

        _isLongClick = false;
        Action?.EndLongClick?.Invoke();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        // A drag that was handed over to a list never ended here.
        if (pointer == _startPointer)
            _drag = null;
        (_startPointer, _startPointerPosition, _sincePress) = (pointer, pointer.Position, 0);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer != _startPointer)
            return;

        if (_drag is null && _sincePress <= DELTA_TIME_LONG_CLICK)
        {
            Click(pointer.ChangedAt);
        }
        else
        {
            OnEndDrag(pointer);
            StopDoubleClick();
        }
        StopClick();
        StopLongClick();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer != _startPointer || Action is not { NeedDrag: true } action)
            return;

        if (_drag is { } running)
        {
            (running == Axis.Vertical ? action.DragVertical : action.DragHorizontal)?.Invoke(pointer);
        }
        else if (DragBegunBy(Vector2.Abs(pointer.Position - _startPointerPosition), action) is { } begun)
        {
            (begun == Axis.Vertical ? action.BeginDragVertical : action.BeginDragHorizontal)?.Invoke(pointer);
            StopLongClick();
            _drag = begun;
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (pointer != _startPointer || _drag is not { } running)
            return;

        _drag = null;
        (running == Axis.Vertical ? Action?.EndDragVertical : Action?.EndDragHorizontal)?.Invoke(pointer);
    }

    protected override void Update()
    {
        if (Action is null)
            return;

        _sincePress += Time.Delta;
        if (_sincePress > DELTA_TIME_LONG_CLICK && Action.NeedLongClick && !_isLongClick)
        {
            _isLongClick = true;
            Action.BeginLongClick?.Invoke();
        }
    }

    private void Click(TimeSpan releasedAt)
    {
        if (Action?.DoubleClick is { } doubleClick)
        {
            // Two releases reported at once are two clicks, as two in one frame would be.
            var isSecond = (releasedAt - _lastClickAt)?.TotalSeconds is > 0 and < DELA_TIME_DOUBLE_CLICK;
            _lastClickAt = isSecond ? null : releasedAt;
            if (isSecond)
                doubleClick();
        }
        Action?.Click?.Invoke();
    }

    private Axis? DragBegunBy(Vector2 moved, ActionUI action)
    {
        var mayGoVertical = _dragVerticalCondition?.Invoke() ?? true;
        var mayGoHorizontal = _dragHorizontalCondition?.Invoke() ?? true;
        if (mayGoVertical && action.NeedDragVertical && Begins(moved.Y, moved.X, mayGoHorizontal))
            return Axis.Vertical;
        return mayGoHorizontal && action.NeedDragHorizontal && Begins(moved.X, moved.Y, mayGoVertical)
            ? Axis.Horizontal
            : null;

        // Where only one direction is allowed, a move in either begins it.
        static bool Begins(float along, float across, bool mayGoAcross) =>
            (along > DELTA_POSITION_DRAG && along > across) || (!mayGoAcross && across > DELTA_POSITION_DRAG);
    }
}
