/*
 * Fatigue on an item counts upward, and the item is destroyed once it reaches the durability skill
 * read from its record. Armour, shield and transport modules share one routine, which simply
 * removes what breaks; a weapon goes through its own, which can also fill the emptied weapon slot
 * with a spare. No state is kept here: the results are written to the items and to the inventories
 * passed in or reached through the owner. Items are found by their InventoryIndex, so that index
 * must belong to the inventory given with the item.
 */
namespace Veltrane.Model.Combat;

/// <summary>Wears out armour, shields, modules and weapons, and puts another weapon in the hand when one breaks.</summary>
public static class WearLib
{
    private const float Percent = 100;

    /// <summary>The bag when the item lies there; otherwise the equipment.</summary>
    public static IInventory GetInventory(ILocationObject owner, Item item) =>
        owner.InventoryBag.Holds(item) ? owner.InventoryBag : owner.InventoryWithSlots;

    public static void UpdateArmorFatigue(ILocationObject target, int fatigue)
    {
        // Any positive value spares everything below, so a player's skill also protects the
        // modules of the transport being ridden.
        if (target.Skills.Get(Globals.Configs.Alias.SkillArmorUnbreakable) > 0)
            return;

        if (FindShield(target) is { } shield)
            UpdateItemFatigue(target, target.InventoryWithSlots, shield, fatigue);
        UpdateFatigueInSlots(Globals.Configs.Constants.ArmorSlots.Keys, target.InventoryWithSlots, target, fatigue);
        if (
            target.IsPlayer
            && Game.Instance.User.SaddledTransport is { Transport: { } transport, ModuleSlots: { } modules }
        )
            UpdateFatigueInSlots(modules, transport.InventoryWithSlots, target, fatigue);
    }

    public static void UpdateWeaponFatigue(ILocationObject owner, IInventory inventory, Item item, int coefficient)
    {
        // Null and values below 1 both leave here, so such a weapon takes no fatigue and the
        // division below never meets a zero divisor.
        if (DurabilityOf(item) is not (>= 1 and var durability))
            return;

        // The skill is the share of its durability below which a weapon stops wearing.
        var percentLeft = (float)(durability + coefficient - item.Fatigue) / durability * Percent;
        // With durability 50, coefficient 1 and a skill of 50, fatigue 26 gives (50 + 1 - 26) /
        // 50, or 50 percent, which is not below 50, so fatigue rises to 27; the next call gets 48
        // percent and stops.
        if (percentLeft < owner.Skills.Get(Globals.Configs.Alias.SkillWeaponUnbreakable))
            return;

        item.Fatigue += coefficient;

        // An item that has gone already must not take with it whatever has its index now.
        if (item.Fatigue >= durability && inventory.Holds(item))
            SwapWeaponItem(owner, inventory, item);
        inventory.CallChange();
    }

    internal static bool Holds(this IInventory inventory, Item item) =>
        inventory.ItemAtIndex(item.InventoryIndex) == item;

    internal static Item? FindShield(ILocationObject bearer) =>
        Globals.Configs.Constants.ShieldSlot is { Length: > 0 } slot
            ? bearer.InventoryWithSlots.ItemInSlot(slot)
            : null;

    private static int? DurabilityOf(Item item) =>
        item.ItemIdRef.GetSkillForUser(Globals.Configs.Alias.SkillDurability);

    private static void UpdateFatigueInSlots(
        IEnumerable<string> slotIds,
        InventoryWithSlots inventory,
        ILocationObject target,
        int fatigue
    )
    {
        // Walking the slot names rather than the inventory's items lets a broken item be removed
        // during the loop.
        foreach (var slotId in slotIds)
            if (inventory.ItemInSlot(slotId) is { } item)
                UpdateItemFatigue(target, inventory, item, fatigue);
        inventory.CallChange();
    }

    private static void UpdateItemFatigue(ILocationObject target, IInventory inventory, Item item, int fatigue)
    {
        var durability = DurabilityOf(item);
        // Zero means no wear at all, but null passes: a comparison with null is false further
        // down, so fatigue grows and the item never breaks.
        if (durability == 0)
            return;

        item.Fatigue += fatigue;
        if (item.Fatigue >= durability)
        {
            inventory.RemoveAtIndex(item.InventoryIndex);
            AnnounceBreak(target, item);
        }
        NotificationCenter.Changed(target.InventoryWithSlots);
    }

    private static void SwapWeaponItem(ILocationObject owner, IInventory inventory, Item broken)
    {
        var index = broken.InventoryIndex;
        inventory.RemoveAtIndex(index);
        if (owner.IsPlayer)
            InventoryAnaliticLib.TrackItemAction("wasted", broken.ItemIdRef, -broken.Quantity);
        AnnounceBreak(owner, broken);

        // Refills just the weapon slot of the owner's own equipment. A weapon broken elsewhere
        // ends here, as does a configuration without that slot, because an index never equals
        // null.
        if (
            inventory != owner.InventoryWithSlots
            || index != Globals.Configs.Constants.WeaponSlotRef?.SlotIndex
            || FindSpare(owner, broken) is not { } spare
        )
            return;
        // The broken weapon has been removed by now, so it cannot be what the swap puts in the
        // spare's old place.
        InventoryLib.Swap(GetInventory(owner, spare), spare.InventoryIndex, inventory, index);
        NotificationCenter.AddNotification(
            owner,
            new NotificationShowText(Globals.Configs.UiConstants.WeaponSwitchedLocalizationIdRef?.Value)
        );
    }

    /// <summary>The most worn copy in the bag, else something from a pocket, else the bag's first weapon.</summary>
    private static Item? FindSpare(ILocationObject owner, Item broken)
    {
        var equipment = owner.InventoryWithSlots;
        var weapons = owner.InventoryBag.Items.Where(item =>
            item.ItemIdRef.ItemCategoryId == Globals.Configs.Alias.WeaponCategoryId
        );
        // Fitting copies with fatigue 3, 9 and 5 yield the one with 9; with no such copy MaxBy
        // gives null and the pockets are tried in their configured order. The last resort looks at
        // one weapon only, so if the bag's first does not fit, there is no spare.
        return weapons.Where(item => item.ItemId == broken.ItemId && Fits(item)).MaxBy(item => item.Fatigue)
            ?? Globals.Configs.Constants.PocketSlots.Select(equipment.ItemInSlot).FirstOrDefault(Fits)
            ?? weapons.Take(1).FirstOrDefault(Fits);

        bool Fits(Item? item) =>
            item is not null && equipment.IsSlotValidForItem(item.ItemIdRef, broken.InventoryIndex);
    }

    private static void AnnounceBreak(ILocationObject owner, Item item)
    {
        if (owner.IsPlayer && item.ItemIdRef.BreakText is { Length: > 0 } text)
            NotificationCenter.AddNotification(owner, new NotificationShowText(text));
    }
}
