/*
 * Maps the active hint to a target in the inventory window. Update asks TryShowHint, whose switch
 * tries its arms in order; a false answer hides the pointers, while true keeps whatever is shown.
 * Item hints and the first recharge step go through SlotWith, which finds the slot, and
 * TryPointSlot, which picks that slot or its destination. With no active hint the pointers are
 * left untouched.
 */
namespace Veltrane.Client.Guidance;

/// <summary>Points inside the inventory window: at an item and where it goes, at take-all, at a transport's buttons, or at the way out.</summary>
public sealed class InventoryHintController : HintController
{
    [Setting]
    internal SceneObject _takeAllButton = null!;

    [Setting]
    internal CharacterPanel _charPanel = null!;

    [Setting]
    internal InventoryPanel _inventoryPanel = null!;

    [Setting]
    internal InventoryPanel _switchInventoryPanel = null!;

    [Setting]
    internal InventoryPanel _containerPanel = null!;

    [Setting]
    internal SceneObject _buttonRechargeEnergy = null!;

    [Setting]
    internal SceneObject _buttonRechargeAmmo = null!;

    [Setting]
    internal SceneObject _buttonUseRobot = null!;

    protected override void Update()
    {
        if (ActiveHint is { } hint && !TryShowHint(hint))
            Pointer.DeactivateActivePointers();
    }

    /// <summary>
    /// A hidden panel counts as holding nothing, and of several slots with the item the first in
    /// the panel's order wins.
    /// </summary>
    private static SlotBase? SlotWith(ItemConfig item, InventoryPanelBase panel)
    {
        if (panel.IsActiveAndEnabled)
            foreach (var slot in panel.GetSlots())
                if (slot.Item?.ItemId == item.Key)
                    return slot;
        return null;
    }

    /// <summary>
    /// A worn item settles the first arm, so the bags are not searched for it even when nothing is
    /// left to point at. Arms guarded by a marker fall through when it is not found: a craft hint
    /// then ends at false, since AsksToClose does not accept its action.
    /// </summary>
    private bool TryShowHint(IHint hint) =>
        hint switch
        {
            ItemHint held when SlotWith(held.Item, _charPanel) is { } worn => TryPointAmongWorn(held, worn),
            ItemHint { Item: var item } => TryPointInBag(item),
            LootHint loot => _containerPanel
                is { IsActiveAndEnabled: true, InventoryWithOwner.Owner: ILocationObject opened }
                && loot.LeadsTo(opened)
                && TryPointTo(_takeAllButton),
            CraftHint when HintMarker.Find<CraftHintMarker>() is { } craft => TryPointTo(craft),
            HpBarHint when HintMarker.Find<HpBarMarker>() is { } hpBar => TryPointTo(hpBar),
            _ when AsksToClose(hint) && HintMarker.Find<CloseButtonHintMarker>() is { } close => TryPointTo(close),
            TransportSaddleHint => TryPointTo(_buttonUseRobot),
            TransportRechargeHint recharge => ShowRecharge(recharge),
            _ => false,
        };

    /// <summary>Leaves the pointers as they are when no step of the recharge applies.</summary>
    private bool ShowRecharge(TransportRechargeHint recharge)
    {
        if (recharge.IsStep01())
            return TryPointInBag(recharge.Item);
        if (recharge.IsStep02())
            return TryPointTo(
                recharge.Type == TransportRechargeHint.EnergyType ? _buttonRechargeEnergy : _buttonRechargeAmmo
            );
        if (recharge.IsStep03())
            TryPointTo<CloseButtonHintMarker>();
        return true;
    }

    /// <summary>
    /// An equip hint is fulfilled once the item sits in the main slot, and false then has Update
    /// hide the pointers.
    /// </summary>
    private bool TryPointAmongWorn(ItemHint hint, SlotBase worn) =>
        !(hint is EquipHint && worn.IsItemInMainSlot()) && TryPointSlot(hint.Item, worn);

    private bool TryPointInBag(ItemConfig item) =>
        (SlotWith(item, _inventoryPanel) ?? SlotWith(item, _switchInventoryPanel)) is { } slot
        && TryPointSlot(item, slot);

    /// <summary>Points at the item; once the player has picked it, or drags it, at the first free slot that takes it.</summary>
    private bool TryPointSlot(ItemConfig item, SlotBase slot)
    {
        if (slot.State != InventorySlotState.Selected)
            return TryPointTo(slot);

        if (_charPanel.IsActiveAndEnabled)
            foreach (var free in _charPanel._slots)
                if (free.State == InventorySlotState.Empty && free.Inventory.IsSlotValidForItem(item, free.Index))
                    return TryPointTo(free);
        // Either no free slot takes the item or the character panel is hidden; true keeps the last
        // pointers instead of having Update clear them.
        return true;
    }
}
