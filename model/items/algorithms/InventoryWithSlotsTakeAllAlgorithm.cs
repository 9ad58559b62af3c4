/*
 * Fills the player's equipment from a container by repeatedly picking the best remaining pairing
 * of item and empty slot. Stacks already worn are topped up first, then each pass moves one chosen
 * item and tops up again, so the choice is made anew from what the container still holds. The loop
 * ends when no empty slot has a valid item with an efficiency above 0. Whatever is left stays in
 * the container for the caller.
 */
namespace Veltrane.Model.Items;

/// <summary>The first half of "take all": serves the equipment slots from a container before the bag gets the rest.</summary>
internal static class InventoryWithSlotsTakeAllAlgorithm
{
    public static void PutAllItemsInSlotsBySkill(IInventory fromInventory, InventoryWithOwner slotsOwner)
    {
        if (slotsOwner.Inventory is not InventoryWithSlots equipment)
            throw new InvalidOperationException("slotsOwner should be InventoryWithSlots owner");

        MoveStackableItems(fromInventory, equipment);
        // Topping up after each move lets a newly filled slot absorb further stacks of its kind
        // before they compete for another empty slot.
        while (GetMostEfficientItemForEmptySlot(fromInventory, equipment) is var (item, slot))
        {
            InventoryLib.MoveOnce(fromInventory, item.InventoryIndex, equipment, slot.SlotIndex);
            MoveStackableItems(fromInventory, equipment);
        }

        InventoryLib.UpdateCapacityDependentInventory(slotsOwner);
        equipment.CallChange();
    }

    private static void MoveStackableItems(IInventory fromInventory, InventoryWithSlots equipment)
    {
        // ToArray takes a snapshot because the moves below change both inventories; the Where
        // after it is lazy, so CanAddStack is asked only when each worn stack's turn comes.
        foreach (var worn in equipment.Items.ToArray().Where(item => item.CanAddStack()))
        {
            foreach (var found in fromInventory.Items.ToArray().Where(item => item.ItemId == worn.ItemId))
                InventoryLib.MoveOnce(
                    fromInventory,
                    found.InventoryIndex,
                    equipment,
                    worn.InventoryIndex,
                    disableGreedy: true
                );
        }
    }

    /// <summary>The best pairing of an item with an empty slot; among equals, the earlier slot and the earlier item.</summary>
    private static (Item Item, IInventorySlot Slot)? GetMostEfficientItemForEmptySlot(
        IInventory fromInventory,
        InventoryWithSlots equipment
    )
    {
        (Item, IInventorySlot)? choice = null;
        var best = 0;
        foreach (var slot in equipment.Slots.Where(slot => equipment.ItemAtIndex(slot.SlotIndex) is null))
        {
            // The strict comparison keeps the earlier slot on a tie: bests of 5, 8 and 8 choose
            // the second slot, and the first is considered again on the next pass.
            if (GetMostEfficientItemForSlot(fromInventory, slot) is ({ } item, var efficiency) && efficiency > best)
                (choice, best) = ((item, slot), efficiency);
        }

        return choice;
    }

    private static (Item? Item, int Efficiency) GetMostEfficientItemForSlot(
        IInventory fromInventory,
        IInventorySlot slot
    )
    {
        (Item? Item, int Efficiency) best = (null, 0);
        // A slot without a configured skill yields a null item, which the caller's pattern
        // rejects, so this algorithm leaves it empty.
        if (
            slot.GetConfigByIndex()?.Components.First<SlotAutoEquipmentSettingsConfig>()?.EfficiencySkillId
            is not { } skillId
        )
            return best;

        foreach (var item in fromInventory.Items)
        {
            // A kind without the skill counts as 0 and cannot beat the starting 0, so it is not
            // equipped.
            var efficiency = item.ItemIdRef.Skills.GetValueOrDefault(skillId);
            if (efficiency > best.Efficiency && slot.IsValidForItem(item.ItemIdRef))
                best = (item, efficiency);
        }

        return best;
    }
}
