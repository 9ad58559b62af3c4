namespace Veltrane.Client.UI;

/// <summary>
/// A mark on the map that answers a tap, but not a drag of the map that happens to begin on it. The tap is the mark's
/// that was pressed, even where the map has glided on under the still pointer and taken the mark from under it by the
/// time it is let go, as it does while the view is carried to a place.
/// </summary>
public abstract class MapTapTarget : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float ThresholdSqr = Pointers.DragThreshold * Pointers.DragThreshold;

    private bool _isPressed;

    public void OnPointerDown(PointerEvent pointer) => _isPressed = true;

    public void OnPointerUp(PointerEvent pointer)
    {
        // A press taken away by a list that began to scroll is no tap.
        var isTap =
            _isPressed
            && pointer.CanClick
            && Vector2.DistanceSquared(pointer.PressPosition, pointer.Position) < ThresholdSqr;
        _isPressed = false;
        if (isTap)
            OnTap();
    }

    protected abstract void OnTap();
}

/// <summary>The mark of the infected area.</summary>
public sealed class InfectedAreaMapSlotUi : MapTapTarget
{
    protected override void OnTap() => InterfaceController.OpenPanel(new InfectedAreaSetup());
}

/// <summary>The name plate of a slot's icon: a tap on it counts as one on the slot.</summary>
public sealed class MapSlotNamePlate : MapTapTarget
{
    protected override void OnTap() => WorldMapClickHandler.Select(GetInParents<MapSlotUi>()?.MapSlot);
}
