namespace Veltrane.Client.UI;

/// <summary>A cell for fuel, which also shows how far the fuel has burnt.</summary>
public sealed class FirewoodSlot : LimitedSlot
{
    [Setting]
    internal SceneObject _firewoodIcon = null!;

    [Setting]
    internal Image _firewoodProgressImage = null!;

    public override void SetState(InventorySlotState slotState)
    {
        base.SetState(slotState);
        if (slotState is InventorySlotState.Empty or InventorySlotState.Full)
            _firewoodIcon.Active = slotState == InventorySlotState.Empty;
    }

    public void SetProgress(float progress)
    {
        ShowBackground(isFilled: progress > 0);
        _firewoodProgressImage.FillAmount = progress;
    }
}
