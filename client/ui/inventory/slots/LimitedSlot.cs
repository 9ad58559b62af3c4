/*
 * Takes its index from a setting instead of from InitSlot, disappears as a whole when disabled,
 * and shows a faint default icon when empty.
 */
namespace Veltrane.Client.UI;

/// <summary>A cell with a fixed place in its inventory, such as the one for the head.</summary>
public class LimitedSlot : SlotBase
{
    private const float DefaultIconAlpha = 0.2f;

    [Setting]
    internal int _slotIndex;

    public override int Index => _slotIndex;

    protected override bool IsDescribedByIndex => true;

    public override void SetState(InventorySlotState slotState)
    {
        base.SetState(slotState);
        SceneObject.Active = slotState != InventorySlotState.Disable;
        if (DefaultIcon is not null)
            Icon.Alpha = slotState == InventorySlotState.Empty ? DefaultIconAlpha : 1;
        // An empty cell without a default icon hides its icon. Disable leaves the icon alone, as
        // the whole cell is off already.
        if (slotState == InventorySlotState.Empty)
            (Icon.Sprite, Icon.SceneObject.Active) = (DefaultIcon, DefaultIcon is not null);
        else if (slotState != InventorySlotState.Disable)
            Icon.SceneObject.Active = slotState != InventorySlotState.Drag;
    }
}
