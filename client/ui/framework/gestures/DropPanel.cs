namespace Veltrane.Client.UI;

/// <summary>A place in the inventory where dropping an item uses it.</summary>
public sealed class DropPanel : Component
{
    private SlotBase? _slot;

    public void OnBeginSlotDrag(SlotBase slot) => _slot = slot;

    public void OnEndSlotDrag(PointerEvent pointer)
    {
        if (_slot.IsAlive() && Pointers.DropTarget(pointer.Position) == SceneObject)
            GetInParents<InventoryButtonController>()?.UseSlotItem(_slot);
        ResetSlotDrag();
    }

    public void ResetSlotDrag() => _slot = null;
}
