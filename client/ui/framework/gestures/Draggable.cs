namespace Veltrane.Client.UI;

/// <summary>Lets the pointer move a rectangle about.</summary>
public class Draggable : Component, IBeginDragHandler, IDragHandler
{
    [Setting]
    internal RectTransform _target = null!;

    [Setting]
    internal bool _useLimit;

    [Setting]
    internal CanvasScaler? _canvasScaler;

    /// <summary>In the canvas's units, from its bottom left corner.</summary>
    [Setting]
    internal Rect _dragLimitRect = new(0, 0, 1920, 1080);

    /// <summary>From the pointer to the target, while it is held.</summary>
    private Vector2? _grip;

    public virtual void OnBeginDrag(PointerEvent pointer) => _grip = _target.Position.XY - pointer.Position;

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (pointer.Position + _grip is not { } position)
            return;

        if (
            !_useLimit
            || _canvasScaler is null
            || _dragLimitRect.Contains(position / _canvasScaler.Transform.LocalScale.XY)
        )
            _target.Position = position.WithZ(0);
    }

    protected override void OnCreate() => _canvasScaler ??= GetInParents<CanvasScaler>();

    protected override void Update()
    {
        if (!Input.IsHeld(InputKey.MouseLeft))
            _grip = null;
    }
}
