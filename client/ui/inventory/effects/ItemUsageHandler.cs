namespace Veltrane.Client.UI;

/// <summary>An effect that follows the use of an item.</summary>
public class ItemUsageHandler : Component
{
    public virtual void Init(SlotBase slot, ItemConfig config) { }
}

/// <summary>Sends the used item's icon flying.</summary>
public class ItemMoveUsageHandler : ItemUsageHandler
{
    [Setting]
    internal ItemMoveAnimation _itemMoveAnimationTemplate = null!;

    public override void Init(SlotBase slot, ItemConfig config) =>
        Launch(_itemMoveAnimationTemplate.Instantiate(), slot, config);

    protected static void Launch(ItemMoveAnimation flight, SlotBase slot, ItemConfig config) =>
        flight.Init(slot.Icon, slot.InventoryWindowUi.Required().Transform, config.IconIdRef);
}
