/*
 * Shows the icon only while the cell is Full or Selected, after the base class has stored the
 * state.
 */
namespace Veltrane.Client.UI;

/// <summary>A cell of a bag's grid.</summary>
public sealed class CommonSlot : SlotBase
{
    [Setting]
    internal ComponentUI[] _changes = [];

    public InfoItemSetup.Direction GetDirection() => Direction;

    public Transform GetDirectionTransform() => InfoAnchor;

    public override void SetState(InventorySlotState slotState)
    {
        base.SetState(slotState);
        Icon.SceneObject.Active = slotState is InventorySlotState.Full or InventorySlotState.Selected;
        if (SlotDisable)
            Icon.Sprite = null;

        // Empty and Full switch these on; Selected and Drag leave them as the earlier state set
        // them.
        if (slotState == InventorySlotState.Disable)
            _changes.SetAllDisable();
        else if (slotState <= InventorySlotState.Full)
            _changes.SetAllActive(true);
    }
}
