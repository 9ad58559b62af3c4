/*
 * Reads each item live from the linked inventory, and turns that inventory's OnChange into a
 * change notice for this appearance.
 */
namespace Veltrane.Model.Items;

/// <summary>Shows what an equipment set holds right now.</summary>
public sealed class DefaultAppearance : IAppearance
{
    public DefaultAppearance(InventoryWithSlots? inventory) => LinkTo(inventory);

    public InventoryWithSlots? LinkedInventory { get; private set; }

    public void LinkTo(InventoryWithSlots? inventory)
    {
        // The old inventory must be released before the property is overwritten; linking the same
        // inventory again therefore still leaves one subscription, not two.
        LinkedInventory?.OnChange -= UpdateItems;
        LinkedInventory = inventory;
        LinkedInventory?.OnChange += UpdateItems;
    }

    public ItemConfig? ItemInSlot(string slotKey) => LinkedInventory?.ItemInSlot(slotKey)?.ItemIdRef;

    public void EncodeTo(IEncoder encoder) { }

    public void Dispose() => LinkedInventory?.OnChange -= UpdateItems;

    private void UpdateItems() => NotificationCenter.Changed(this);
}
