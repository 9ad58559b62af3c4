/*
 * Tells a click from a scroll by how far the pointer strays from where it went down. A press
 * stores the pointer's id and position, a drag beyond DELTA_POSITION forgets the id, and a release
 * raises ClickEvent only if its id is still the stored one. Drag events are passed on whether or
 * not a click is still possible.
 */
namespace Veltrane.Client.UI;

/// <summary>A row that is clicked as long as the pointer stays put, and otherwise scrolls the list that it is in.</summary>
public sealed class ButtonInScroll
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    public const float DELTA_POSITION = 10;

    private int? _pointerId;
    private Vector2 _pointerPosition;

    public event Action<ButtonInScroll>? ClickEvent;

    /// <summary>
    /// Bubbling starts above this object because this component handles the same drag messages
    /// itself.
    /// </summary>
    private SceneObject? Parent => Transform.Parent?.SceneObject;

    public void OnPointerDown(PointerEvent pointer) => (_pointerId, _pointerPosition) = (pointer.Id, pointer.Position);

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.Id != _pointerId)
            return;

        _pointerId = null;
        ClickEvent?.Invoke(this);
    }

    public void OnBeginDrag(PointerEvent pointer) => PointerMessage.BeginDrag.Bubble(Parent, pointer);

    public void OnDrag(PointerEvent pointer)
    {
        // Measured from the press, not from the previous event: a vertical move of 10 still
        // clicks, one of 11 does not, and coming back does not restore the click.
        var moved = Vector2.Abs(pointer.Position - _pointerPosition);
        if (moved.Y > DELTA_POSITION || (pointer.Id == _pointerId && moved.X > DELTA_POSITION))
            _pointerId = null;
        PointerMessage.Drag.Bubble(Parent, pointer);
    }

    public void OnEndDrag(PointerEvent pointer) => PointerMessage.EndDrag.Bubble(Parent, pointer);
}
