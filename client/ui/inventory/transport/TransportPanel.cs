/*
 * Shows one transport in the inventory window and turns refills, upgrade loads and rides into
 * model commands. Init drops the old listeners and passes the id to SetContent, which loads the
 * transport, builds the cells, binds the tanks and subscribes to notifications last. From then on
 * OnNotification either redraws the cells or, after an upgrade, runs Init again with the new id.
 * Drags light up matching cells in OnBeginDrag and are tidied up in EndDragAction. Vehicles and
 * mechs share the cell list and the tanks, and IsMech picks the layout.
 */
using static Veltrane.Model.World.TransportHelper;

namespace Veltrane.Client.UI;

/// <summary>One of the player's transports: a vehicle with its luggage and fuel, or a mech.</summary>
public sealed class TransportPanel : InventoryPanelBase, INotificationListener, IContextOffersSource
{
    [Setting]
    internal SceneObject _regularTransportPanel = null!;

    [Setting]
    internal Label _transportName = null!;

    [Setting]
    internal Label _transportDescription = null!;

    [Setting]
    internal RawImage _transportImage = null!;

    [Setting]
    internal ResourceObjectCameraFollower _transportResourceFollower = null!;

    [Setting]
    internal CommonSlot _inventorySlotTemplate = null!;

    [Setting]
    internal Transform _inventorySlotsRoot = null!;

    [Setting]
    internal DropPanel[] _dropPanels = [];

    [Setting]
    internal MechView _mech = null!;

    [Setting]
    internal UIButton _rideButton = null!;

    [Setting]
    internal Transform _modulesRoot = null!;

    [Setting]
    internal CommonSlot _moduleSlotTemplate = null!;

    [Setting]
    internal Sprite[] _moduleSpriteBackgrounds = [];

    [Setting]
    internal RefillParameterComponent _fuelRefill = null!;

    [Setting]
    internal RefillParameterComponent _energyRefill = null!;

    [Setting]
    internal RefillParameterComponent _healthRefill = null!;

    /// <summary>
    /// Holds luggage and module cells alike; OnBeginDrag tells them apart by their parent.
    /// ResetState destroys and empties them before SetContent adds new ones.
    /// </summary>
    private readonly List<CommonSlot> _slots = [];

    public override InventoryWindowState WindowState => InventoryWindowState.Transport;
    public UpdateNotifier<ContextShopOfferSetConfig> ContextOfferSet { get; } = new();
    /// <summary>
    /// Assigned only in SetContent, so whatever reads it, IsMech included, needs Init to have run.
    /// </summary>
    public Transport Transport
    {
        get => field.Required();
        private set;
    }

    private static User User => Services.Game.User;
    private bool IsMech => Transport.Config.GetRide() is not null;

    /// <summary>
    /// Built on first read and then kept. The first text key is the refusal for a missing item, the
    /// second the one for a full tank.
    /// </summary>
    private Tank[] Tanks =>
        field ??= [
            new(_fuelRefill, TransportParams.Fuel, "dragFuelToSlot", "hintFuelAtMax"),
            new(_energyRefill, TransportParams.Energy, "dragEnergyToSlot", "hintWeaponEnergyAtMax"),
            new(_healthRefill, TransportParams.Health, "dragHealthToSlot", "hintShieldHealthAtMax"),
        ];

    /// <summary>
    /// Also called on a live panel after an upgrade. ClearContent has to come before SetContent, or
    /// EndDragAction would be subscribed twice and run twice for each drag.
    /// </summary>
    public override void Init(PanelSetup? setup, InventoryWindowUI window)
    {
        base.Init(setup, window);
        var transportId = Expect<TransportPanelSetup>(setup).TransportId;
        ClearContent();
        SetContent(transportId);
    }

    public override void Unsubscribe() => ClearContent();

    public void OnNotification(object sender, INotificationContainer container)
    {
        // Looked for first and from any sender, so a container that carries both an upgrade and a
        // change leads to one rebuild without a redraw on top.
        if (container.Find<NotificationTransportUpgraded>() is { } upgrade)
        {
            Init(new TransportPanelSetup(upgrade.NewTransportId), InventoryWindowUi);
        }
        else if (sender != User && container.Has<NotificationChanged>())
        {
            // Changes sent by the User object itself do not get here; those of its transports and
            // of the two inventories do.
            FillSlots();
            if (Transport.Config.IsRobot && sender is IInventory)
                _mech.UpdateForSelectedLevel();
        }
    }

    public override void OnBeginDrag(SlotBase fromSlot)
    {
        // Drop areas hear of the drag even when the cell is empty; the highlighting below needs an
        // item and is skipped without one.
        foreach (var area in _dropPanels)
            area.OnBeginSlotDrag(fromSlot);
        if (fromSlot.Item?.ItemIdRef is not { } kind)
            return;

        foreach (var module in _slots.Where(slot => slot.Transform.Parent == _modulesRoot))
        {
            if (module.State == InventorySlotState.Disable)
                return;

            module.UpdateHighlighted(Transport.InventoryWithSlots.IsSlotValidForItem(kind, module.Index));
        }

        foreach (var tank in (ReadOnlySpan<RefillParameterComponent>)[_energyRefill, _fuelRefill, _healthRefill])
            tank.Highlight(tank.IsComponentValidForItem(kind));
    }

    /// <summary>
    /// Claims a drop only when it lands on one of the mech's upgrade cells, and loads the item into
    /// that very cell. For any other target it changes nothing and returns false.
    /// </summary>
    public override bool TakesOverDrop(SlotBase fromSlot, SlotBase toSlot)
    {
        if (!ContainsSlot(toSlot))
            return false;

        MoveToUpgradeSlot(fromSlot, toSlot);
        return true;
    }

    /// <summary>Whether a cell is one of those that collect the cost of the mech's upgrade.</summary>
    public bool ContainsSlot(SlotBase slot) => _mech.ContainsSlot(slot);

    /// <param name="toSlot">Unless given, the cell that asks for the item.</param>
    public void MoveToUpgradeSlot(SlotBase fromSlot, SlotBase? toSlot = null) => _mech.Load(fromSlot, toSlot);

    /// <summary>Shows what belongs to a mech, unless its upgrades are being looked at.</summary>
    internal void UpdateVisibility()
    {
        // A mech outside its upgrade state shows the energy and health tanks, and the ride button
        // too if there is a current location. A vehicle hides all three. The modules root depends
        // on being at home alone.
        var showsControls = IsMech && !_mech.IsUpgradeState;
        _rideButton.SetVisibility(showsControls && Services.Game.CurrentLocation is not null);
        _energyRefill.SceneObject.Active = _healthRefill.SceneObject.Active = showsControls;
        _modulesRoot.SceneObject.Active = LocationLib.IsPlayerAtHome;
    }

    protected override void OnCreate()
    {
        // The handlers read Transport when clicked, so they stay right after SetContent replaces
        // it and need no new binding.
        _rideButton.SetContent(RideButtonClicked);
        foreach (var tank in Tanks)
            tank.View.SetContent(() => CheckAndRefill(tank));
    }

    private void SetContent(string transportId)
    {
        // Comes first because the layout, the tanks and the visibility are all worked out from
        // this property.
        Transport = User.Transports.Get(transportId) ?? throw new InvalidOperationException("Transport is not valid");
        var config =
            Globals.Configs.TransportTable.Find(transportId)
            ?? throw new InvalidOperationException("TransportConfig is not valid");
        var inventory = Transport.GetInventoryWithOwner(InventoryType.InventoryWithSlots);
        ContextOfferSet.Value = config.ContextShopOfferSetIdRef;
        // The selection goes before ResetState, since the selected cell may be one of those
        // destroyed there.
        InventoryWindowUi.ResetSelected(false);
        InventoryWindowUi.SetInventoryWithOwner(inventory);

        ResetState();
        (_regularTransportPanel.Active, _mech.SceneObject.Active) = (!IsMech, IsMech);
        if (IsMech)
            ShowMech(config, inventory);
        else
            ShowVehicle(config);
        UpdateInventory(config, inventory);
        // Reads the upgrade state of the mech view, so it follows ShowMech.
        UpdateVisibility();
        FillSlots();

        // The last two senders belong to this transport, which is why a new id needs a new round
        // of subscriptions.
        foreach (
            var sender in (ReadOnlySpan<object>)
                [User, User.Transports, Transport.InventoryWithSlots, Transport.InventoryBag]
        )
            NotificationCenter.AddListener(sender, this);
        // The event is static and outlives the panel, so each subscription must be matched by the
        // removal in ClearContent; otherwise the panel stays reachable and keeps reacting to
        // drags.
        SlotBase.OnEndDragAction += EndDragAction;
    }

    private void ClearContent()
    {
        // Goes to the base version, because this class's own Unsubscribe calls ClearContent and
        // would recurse without end.
        base.Unsubscribe();
        // Removing a handler that was not added does nothing, so the first Init can pass through
        // here too.
        SlotBase.OnEndDragAction -= EndDragAction;
    }

    private void ResetState()
    {
        _slots.ForEach(slot => slot.SceneObject.DestroyNow());
        _slots.Clear();
    }

    private void ShowVehicle(TransportConfig config)
    {
        (_transportName.Text, _transportDescription.Text) = (config.Title, config.Description);
        // The previous model is released before the next one is set, and the texture is read last,
        // from the follower's new content.
        _transportResourceFollower.Release();
        _transportResourceFollower.SetContent(config.ResourceId);
        _transportImage.Source = _transportResourceFollower.GetRenderTexture();
    }

    /// <summary>The luggage cells, which only a vehicle has, and the three tanks.</summary>
    private void UpdateInventory(TransportConfig config, InventoryWithOwner inventory)
    {
        // For a mech the loop test fails before the first pass, whatever BagCapacity says. A
        // vehicle with a capacity of 3 gets indexes 0, 1 and 2.
        for (var index = 0; !IsMech && index < config.BagCapacity; index++)
            AddSlot(_inventorySlotTemplate, _inventorySlotsRoot, inventory, index);
        foreach (var tank in Tanks)
            InitRefillSlot(tank, inventory);
    }

    private void ShowMech(TransportConfig config, InventoryWithOwner inventory)
    {
        _mech.UpdateMechInfo(this);
        // No module component, or one without a list, gives no cells. The place in the list picks
        // the background while SlotIndex addresses the inventory: a first entry with SlotIndex 4
        // takes background 0 and inventory slot 4.
        foreach (
            var (place, module) in (config.Components.First<TransportComponentModuleConfig>()?.SlotsList ?? []).Index()
        )
        {
            var slot = AddSlot(_moduleSlotTemplate, _modulesRoot, inventory, module.SlotIndex);
            // Gives null rather than throwing when there are more modules than sprites.
            var background = _moduleSpriteBackgrounds.ElementAtOrDefault(place);
            slot.SceneObject.Name = $"ModuleSlot {module.Key}";
            slot.SetBackground(background, background);
        }
    }

    private CommonSlot AddSlot(CommonSlot template, Transform root, InventoryWithOwner inventory, int index)
    {
        var slot = template.Instantiate(root);
        slot.Direction = InfoItemSetup.Direction.Left;
        slot.InitSlot(inventory, index, InventoryWindowUi);
        _slots.Add(slot);
        return slot;
    }

    private void InitRefillSlot(Tank tank, InventoryWithOwner inventory)
    {
        // Without an index, a parameter and a cap skill for this kind there is nothing to bind, so
        // the view is left alone.
        if (!GetTransportParamsEx(tank.Kind, out var index, out var parameter, out var capSkill))
            return;

        tank.View.Init(Transport, Transport, parameter, capSkill);
        tank.View.InitSlot(
            inventory,
            Transport.InventoryWithSlots,
            index,
            InventoryWindowUi,
            Text("title"),
            Text("desc")
        );

        // A mech passes null for both texts. For a vehicle the fuel skill is part of the key, so
        // its tanks share one title and one description.
        string? Text(string part) =>
            IsMech ? null : Localization.GetOrDefault($"slot_{Transport.Config.FuelSkill}_{part}", "");
    }

    private void FillSlots()
    {
        foreach (var slot in _slots)
            slot.Redraw();
        foreach (var tank in Tanks)
            tank.View.FillSlot();
    }

    private void EndDragAction(SlotBase fromSlot, SlotBase? toSlot, PointerEvent pointer)
    {
        // Without a target cell the drop areas get the pointer and can act on the drop; with one
        // they are only reset.
        foreach (var area in _dropPanels)
        {
            if (toSlot is null)
                area.OnEndSlotDrag(pointer);
            else
                area.ResetSlotDrag();
        }

        // Undoes the highlights of OnBeginDrag on every cell and tank, lit or not.
        foreach (var slot in _slots)
            slot.UpdateHighlighted(false);
        foreach (var tank in Tanks)
            tank.View.Highlight(false);
    }

    private void CheckAndRefill(Tank tank)
    {
        // The transport is looked up again by key, so one that the player no longer has counts as
        // Impossible, for which the switch has no case and nothing happens.
        switch (
            User.Transports.Get(Transport.Config.Key) is { } owned
                ? CanRefillParam(owned, tank.Kind)
                : RefillPossibility.Impossible
        )
        {
            case RefillPossibility.Possible:
                // The selected stack may be the one that is about to be poured.
                InventoryWindowUi.ResetSelected(false);
                Services.ModelService.ProcessCommand(
                    new RefillTransportCommand(Transport.Config.Key.Required(), tank.Kind)
                );
                break;
            case RefillPossibility.MissingItem:
                Refusal.Show(tank.EmptySlotKey);
                break;
            case RefillPossibility.Full:
                Refusal.Show(tank.FullKey);
                break;
        }
    }

    private void RideButtonClicked()
    {
        // A health of 0 shows the warning and leaves the window open; 1 is enough to ride.
        if (Transport.Parameters.Health < 1)
        {
            Refusal.Show("repairMechWarning");
            return;
        }

        // Closing first works because ClearContent leaves Transport assigned, and the command
        // still reads its key.
        InventoryWindowUi.Close();
        Services.ModelService.ProcessCommand(new SaddleTransportCommand(Transport.Config.Key));
    }

    /// <summary>
    /// Ties a refill view to its parameter and its two refusals, so that setup, redraw and refill
    /// can treat the tanks alike.
    /// </summary>
    private sealed record Tank(
        RefillParameterComponent View,
        TransportParams Kind,
        string EmptySlotKey,
        string FullKey
    );
}
