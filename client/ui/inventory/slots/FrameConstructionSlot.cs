namespace Veltrane.Client.UI;

/// <summary>A cell of a construction frame, which asks for one kind of item.</summary>
public sealed class FrameConstructionSlot : LimitedSlot
{
    [Setting]
    internal bool _useAltVisuals;

    [Setting]
    internal SceneObject? _altCompleteObject;

    private ItemConfig? _itemForOpenPanel;

    public void SetItemForOpenPanel(ItemConfig? itemConfig) => _itemForOpenPanel = itemConfig;

    public void SetAltVisual(bool isFullSlot)
    {
        if (!_useAltVisuals)
            return;

        Icon.Alpha = UILib.AlphaFor(isFullSlot);
        _altCompleteObject?.Active = isFullSlot;
    }

    // It shows an ingredient of the recipe, which need not lie at its index in the frame's bag.
    public override void Settle() => SetState(Item is null ? InventorySlotState.Empty : InventorySlotState.Full);

    public override void ShowSlotInfoWindow()
    {
        if (_itemForOpenPanel is not null)
            Describe(_itemForOpenPanel);
    }
}
