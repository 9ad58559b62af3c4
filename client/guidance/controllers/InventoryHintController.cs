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

    private static SlotBase? SlotWith(ItemConfig item, InventoryPanelBase panel)
    {
        if (panel.IsActiveAndEnabled)
            foreach (var slot in panel.GetSlots())
                if (slot.Item?.ItemId == item.Key)
                    return slot;
        return null;
    }

    private bool TryShowHint(IHint hint) =>
        hint switch
        {
            ItemHint held when SlotWith(held.Item, _charPanel) is { } worn => TryPointAmongWorn(held, worn),
            ItemHint { Item: var item } => TryPointInBag(item),
            LootHint loot => _containerPanel
                is { IsActiveAndEnabled: true, InventoryWithOwner.Owner: ILocationObject opened }
                && loot.LeadsTo(opened)
                && TryPointTo(_takeAllButton),
            CraftHint => TryPointTo<CraftHintMarker>() || TryPointTo<CloseButtonHintMarker>(),
            HpBarHint => TryPointTo<HpBarMarker>(),
            TransportSaddleHint => TryPointTo(_buttonUseRobot),
            TransportRechargeHint recharge when recharge.IsStep01() => TryPointInBag(recharge.Item),
            TransportRechargeHint recharge when recharge.IsStep02() => TryPointTo(
                recharge.Type == TransportRechargeHint.EnergyType ? _buttonRechargeEnergy : _buttonRechargeAmmo
            ),
            _ => (hint is TransportRechargeHint || AsksToClose(hint)) && TryPointTo<CloseButtonHintMarker>(),
        };

    private bool TryPointAmongWorn(ItemHint hint, SlotBase worn) =>
        !(hint is EquipHint && worn.IsItemInMainSlot()) && TryPointSlot(hint.Item, worn);

    private bool TryPointInBag(ItemConfig item) =>
        (SlotWith(item, _inventoryPanel) ?? SlotWith(item, _switchInventoryPanel)) is { } slot
        && TryPointSlot(item, slot);

    /// <summary>Points at the item; once the player has picked it, or drags it, at the first free slot that takes it.</summary>
    private bool TryPointSlot(ItemConfig item, SlotBase slot)
    {
        // A dragged item has been picked up as surely as a selected one, and its own cell now stands empty.
        if (slot.State is not (InventorySlotState.Selected or InventorySlotState.Drag))
            return TryPointTo(slot);

        if (_charPanel.IsActiveAndEnabled)
            foreach (var free in _charPanel._slots)
                if (free.State == InventorySlotState.Empty && free.Inventory.IsSlotValidForItem(item, free.Index))
                    return TryPointTo(free);
        return true;
    }
}
