namespace Veltrane.Client.UI;

/// <summary>What a cell shows.</summary>
public enum InventorySlotState
{
    Disable,
    Empty,
    Full,
    Selected,
    Drag,
}

/// <summary>Why a cell beyond a container's capacity is there: the next upgrade adds it, or a later one.</summary>
public enum InventorySlotStyle
{
    None,
    Upgrade,
    Locked,
}

/// <summary>How an equipment slot looks while it is empty.</summary>
public sealed record SlotVisual(ResourceConfig? Icon);

/// <summary>An equipment slot together with its look.</summary>
public sealed class VisualUserSlot(UserSlot slot) : UserSlot(slot)
{
    public SlotVisual Visual { get; } = new(slot.Config.IconIdRef);
}

/// <summary>The places at which a panel makes its cells.</summary>
public sealed class SlotsContainer : Component
{
    [Setting]
    public Transform[] Slots { get; set; } = [];
}

/// <summary>Published on every tap of a cell.</summary>
public sealed record EventInventoryItemSelected(SlotBase SelectedSlot);
