namespace Veltrane.Client.Scene;

/// <summary>Hands a pointer that has been dragged far enough to another object, as the attack button does to the camera.</summary>
public sealed class SwitchDrag : Component, IDragHandler, IPointerDownHandler
{
    private Vector2 _downPosition;

    [Setting]
    internal SceneObject? _target;

    /// <summary>In pixels.</summary>
    [Setting]
    internal int _dragTreshold = 20;

    public event Action? OnPreDragSwitched;

    public void OnPointerDown(PointerEvent pointer) => _downPosition = pointer.Position;

    public void OnDrag(PointerEvent pointer)
    {
        if (
            !_target.IsAlive()
            || Vector2.DistanceSquared(_downPosition, pointer.Position) < _dragTreshold * _dragTreshold
        )
            return;
        OnPreDragSwitched?.Invoke();
        PointerMessage.Up.Bubble(SceneObject, pointer);
        PointerMessage.EndDrag.Bubble(SceneObject, pointer);
        pointer.Retarget(_target);
        PointerMessage.Down.Bubble(_target, pointer);
    }
}
