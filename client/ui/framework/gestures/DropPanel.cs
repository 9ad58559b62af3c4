namespace Veltrane.Client.UI;

/// <summary>A place in the inventory where dropping an item uses it.</summary>
public sealed class DropPanel : Component
{
    // TODO: wire in SlotBase (the type of the slot) and InventoryButtonController (found among the parents; its UseSlotItem takes the place of this event).
    public event Action<Component>? Dropped;

    private Component? _slot;

    public void OnBeginSlotDrag(Component slot) => _slot = slot;

    public void OnEndSlotDrag(PointerEvent pointer)
    {
        if (_slot.IsAlive() && Pointers.HitTest(pointer.Position) == SceneObject)
            Dropped?.Invoke(_slot);
        ResetSlotDrag();
    }

    public void ResetSlotDrag() => _slot = null;
}
