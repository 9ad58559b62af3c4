namespace Veltrane.Model.Items;

/// <summary>Which way items may pass between an inventory and another.</summary>
public enum InventoryInteractionType
{
    PutAndTake,
    PutOnly,
    TakeOnly,
}

/// <summary>Names the inventories of one owner, in the order in which they are searched.</summary>
public enum InventoryType
{
    InventoryBag,
    InventoryWithSlots,
    InventoryWorkbenchResult,
}

/// <summary>The tests that a position must all pass to be enumerated.</summary>
[Flags]
public enum InventoryEnumeratorMask
{
    None = 0,

    /// <summary>Holds a stack of the kind that can take more.</summary>
    Stack = 1,
    Empty = 2,

    /// <summary>Accepts the kind, as every cell of a bag does.</summary>
    ValidSlot = 4,
}
