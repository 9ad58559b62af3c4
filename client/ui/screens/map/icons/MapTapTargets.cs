namespace Veltrane.Client.UI;

/// <summary>A mark on the map that answers a tap, but not a drag of the map that happens to begin on it.</summary>
public abstract class MapTapTarget : Component, IPointerClickHandler
{
    private const float ThresholdSqr = Pointers.DragThreshold * Pointers.DragThreshold;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Vector2.DistanceSquared(pointer.PressPosition, pointer.Position) < ThresholdSqr)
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
