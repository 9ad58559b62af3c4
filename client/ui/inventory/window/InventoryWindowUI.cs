/*
 * Runs the window that sets the player's side against one opened inventory, and turns selections,
 * double taps and drops into model commands. Init picks the panel for the window state and hooks
 * the static drag events; Final unhooks them, so the two must stay paired. Moves pass through
 * TryMoveItem, which consults MoveRules, and button commands through CreateInventoryCommand, which
 * consults HasSomethingToDo. The selection is shared state: OnSelectSlot and ResetSelected change
 * it and call each other, while the button controller reads it and calls back into the window.
 */
namespace Veltrane.Client.UI;

/// <summary>The player's bag beside one other inventory, with the rules of moving items by drag, tap and double tap.</summary>
/// <remarks>It only sends commands; the panels redraw themselves from the model's notifications.</remarks>
public sealed class InventoryWindowUI
    : AbstractWindow<InventoryWindowSetup>,
        INotificationListener,
        IContextOffersSource
{
    public const string UserBagSlotId = "bag";

    /// <summary>
    /// Equal to Item.NoIndex, so asking for the best place and finding none look alike. TryMoveItem
    /// resolves the request first and then refuses whatever is still NoIndex.
    /// </summary>
    private const int BestFit = Item.NoIndex;

    [Setting]
    internal InventoryPanel _playerPanel = null!;

    [Setting]
    internal SwitchInventoryPanel _switchPlayerPanel = null!;

    [Setting]
    internal InventoryPanelBase[] _panels = [];

    [Setting]
    internal InventoryButtonController _buttonController = null!;

    [Setting]
    internal Button _selectionResetBackground = null!;

    private InventoryWindowState _windowState;
    private ILocationObject? _inventoryLocationObject;
    private RectTransform? _dragIcon;

    /// <summary>
    /// Static, so an entry replaces the built-in command for every instance of this window.
    /// </summary>
    public static Dictionary<ItemCommandType, IItemCommandAction> ItemCommands { get; } = [];

    /// <summary>
    /// Init puts the panel's own notifier here if it has one, so a listener added before that would
    /// stay on the old object.
    /// </summary>
    public UpdateNotifier<ContextShopOfferSetConfig> ContextOfferSet { get; private set; } = new();
    public SlotBase? SelectedSlot { get; private set; }
    public InventoryWithOwner OpenedInventoryWithOwner { get; private set; } = new(null, null);
    public InventoryPanelBase OpenedPanel
    {
        get => field.Required();
        private set;
    }
    public InventoryPanel PlayerInventoryPanel => IsAtHome ? _switchPlayerPanel : _playerPanel;

    private static User User => Services.Game.User;
    private bool IsAtHome { get; set; }
    private InventoryWithOwner Opened => OpenedInventoryWithOwner;
    private InventoryWithOwner PlayerSide => PlayerInventoryPanel.InventoryWithOwner;

    public override void Final()
    {
        base.Final();
        // These events are static: without the removal they would keep a closed window alive and
        // go on calling it.
        SlotBase.OnDragAction -= OnDrag;
        SlotBase.OnEndDragAction -= OnEndDrag;
        Input.MultiTouchEnabled = true;
        NotificationCenter.RemoveAllListeners(this);
        foreach (var panel in _panels)
            panel.Final();
        PlayerInventoryPanel.Final();
        DestroyDragIcon();
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        // Closes the window when the object that owns the opened inventory is suspended; the same
        // notice from another sender is ignored.
        if (sender == Opened.Owner && container.Has<NotificationObjectSuspended>())
            InterfaceController.Close(this);
    }

    public void SetInventoryWithOwner(InventoryWithOwner inventoryWithOwner)
    {
        // The old object must be released before the field is overwritten, since nothing else here
        // remembers it.
        NotificationCenter.RemoveListener(_inventoryLocationObject, this);
        OpenedInventoryWithOwner = inventoryWithOwner;
        _inventoryLocationObject = (inventoryWithOwner.Owner as IHasLocationObject)?.LocationObject;
        NotificationCenter.AddListener(_inventoryLocationObject, this);
    }

    /// <summary>Moves, merges or swaps, unless the model would refuse. An index of -1 stands for the best place.</summary>
    public bool TryMoveItem(
        Item item,
        InventoryWithOwner source,
        int sourceIndex,
        InventoryWithOwner destination,
        int destinationIndex
    )
    {
        var (from, to) = (source.RequiredInventory, destination.RequiredInventory);
        // Settles the destination before any rule is asked, because MoveRules needs a real index.
        if (destinationIndex == BestFit)
            destinationIndex = InventoryLib.FindBestFitForItem(item.ItemIdRef, from, sourceIndex, to, true);
        if (destinationIndex == Item.NoIndex || !MoveRules.Allows(from, sourceIndex, to, destinationIndex))
            return false;

        // Remembered because the automatic use that follows may empty the cell or change what is
        // in it.
        var moved = from.ItemAtIndex(sourceIndex);
        // Both items are offered for use: the one being moved and, in a swap, the one that would
        // come back.
        AutoConsumeOnMoveItem(moved, to.ItemAtIndex(destinationIndex));

        // Using an item may have emptied either cell, or left something else in it.
        if (
            from.ItemAtIndex(sourceIndex)?.ItemId == moved?.ItemId
            && MoveRules.Allows(from, sourceIndex, to, destinationIndex)
        )
        {
            Send(new InventoryMoveCommand(source, sourceIndex, destination, destinationIndex));
            PlayMoveItemSound();
        }

        // Also true when the item was used up and no move was needed, so callers do not go on to
        // try another destination.
        return true;
    }

    public void PlayMoveItemSound()
    {
        GuiFxPlayer.Instance.Play(GuiFxPlayer.DragDrop);
    }

    public void OnBeginDrag(SlotBase slot, PointerEvent pointer)
    {
        // The order matters for the icon: an earlier one is destroyed before the field takes the
        // new one. The icon's callback passes no target, so a drag that ends that way just settles
        // the cell.
        OpenedPanel.OnBeginDrag(slot);
        slot.SetState(InventorySlotState.Drag);
        DestroyDragIcon();
        _dragIcon = InventoryTools.CreateDragIcon(
            InterfaceController.Instance.OverlayCanvas,
            slot.Icon.Sprite,
            () => TryEquipToSlot(slot, null)
        );
        // Places the icon under the pointer at once instead of waiting for the first movement.
        OnDrag(slot, pointer);
    }

    public void OnDrag(SlotBase slot, PointerEvent pointer)
    {
        if (!slot.SlotDisable)
            _dragIcon?.Position = pointer.Position.WithZ(0);
    }

    public void OnEndDrag(SlotBase fromSlot, SlotBase? toSlot, PointerEvent pointer) =>
        TryEquipToSlot(fromSlot, toSlot);

    /// <summary>Puts an item down on a cell. One that is refused stays where it was, without a word.</summary>
    public void TryEquipToSlot(SlotBase fromSlot, SlotBase? toSlot)
    {
        // Cleanup comes before the checks, so a refused drop also loses its icon and selection.
        DestroyDragIcon();
        ResetSelected(false);
        // The cell may have been destroyed during the drag, and then there is nothing to settle or
        // move.
        if (!fromSlot.IsAlive())
            return;

        // Ends the Drag state, which ResetSelected deliberately leaves alone. It has to precede
        // the returns below, or a refused item would keep looking dragged.
        fromSlot.Settle();
        if (
            toSlot is null or { State: InventorySlotState.Disable }
            || toSlot == fromSlot
            || fromSlot.Item is not { } item
        )
            return;
        if (toSlot is LimitedSlot && !Opened.RequiredInventory.IsSlotValidForItem(item.ItemIdRef, toSlot.Index))
            return;

        // The panel may handle the drop in its own way; only if it declines does the ordinary move
        // follow.
        if (!OpenedPanel.TakesOverDrop(fromSlot, toSlot))
            TryMove(fromSlot, toSlot.InventoryWithOwner, toSlot.Index);
    }

    public void OnSelectSlot(SlotBase? slot)
    {
        if (slot is not null)
        {
            // Must be worked out before ResetSelected clears the selection, or tapping the
            // selected cell would select it again instead of deselecting it. Tapping a disabled
            // cell only clears the selection.
            var selects = slot != SelectedSlot && !slot.SlotDisable;
            ResetSelected(false);
            if (selects)
                (SelectedSlot = slot).SetState(InventorySlotState.Selected);
        }

        if (SelectedSlot is { Item.ItemIdRef.UseOnSelection: true })
            _buttonController.ButtonUseClicked();
        // Runs for a null slot too, which is how ResetSelected gets the buttons recomputed.
        _buttonController.UpdateItemControlButton();
    }

    /// <param name="checkUsageItem">Whether a stack that can be used again stays selected.</param>
    public void ResetSelected(bool checkUsageItem)
    {
        // The cell is read from the inventory and not from the slot, so the decision rests on what
        // the model holds after a command. A stack of 3 usable items that drops to 2 stays
        // selected; at 0 it does not.
        if (
            SelectedSlot is not { } slot
            || (
                checkUsageItem
                && slot.Inventory.ItemAtIndex(slot.Index) is { Quantity: >= 1, ItemIdRef.Usage: not null }
            )
        )
            return;

        // Cleared before OnSelectSlot(null) is called, which ends the mutual calls: a second reset
        // finds nothing selected and returns.
        SelectedSlot = null;
        // A cell being dragged keeps its look until TryEquipToSlot settles it.
        if (slot.State != InventorySlotState.Drag)
            slot.Settle();
        OnSelectSlot(null);
    }

    public void OnSlotDoubleClick(SlotBase slot)
    {
        // The attempts run in order and stop at the first that returns true, so the more specific
        // destinations come before the general exchange. Reordering them changes where a double
        // tap sends an item.
        var isMoved =
            TryMoveFromContainerToMainSlot(slot)
            || TryMoveToConstructionSlot(slot)
            || TryPutToFirstAvailableSlot(slot)
            || TryMoveToTransportUpgradeSlot(slot)
            || TryExchangeBetweenCharacterAndInventory(slot)
            || TryExchangeBetweenSelectedAndPlayerInventories(slot);
        var isContainer =
            _windowState
            is InventoryWindowState.ContainerInventory
                or InventoryWindowState.ContainerInventoryCategories;
        // Outside the container states a failed double tap on the player's own side passes without
        // a message.
        if (!isMoved && (isContainer || slot.Inventory != PlayerSide.Inventory))
            Refusal.InventoryIsFull();
    }

    /// <summary>
    /// An item without a main slot falls back to the best place.
    /// </summary>
    public bool TryEquip(SlotBase slot) =>
        TryMove(
            slot,
            User.GetInventoryWithOwner(InventoryType.InventoryWithSlots),
            slot.Item?.ItemIdRef.MainSlotIdRef?.SlotIndex ?? BestFit
        );

    public bool TryTake(SlotBase slot) => TryMove(slot, PlayerSide, BestFit);

    public bool TryPutToFirstAvailableSlot(SlotBase slot)
    {
        // An item that fits several slots and already sits in a slotted inventory is left to the
        // later attempts.
        if (
            slot.Item?.ItemIdRef is not { } kind
            || (kind.Slots.Count > 1 && slot.Inventory is InventoryWithSlots)
            || Opened.Inventory is not InventoryWithSlots opened
        )
            return false;

        // The item's own slot comes first when it has room, so fuel goes into a vehicle's fuel cell and not into the
        // luggage ahead of it. A luggage cell is nobody's own slot, though its index may equal a worn slot's.
        var main = kind.GetMainSlotId();
        var free =
            opened.Slots.FirstOrDefault(place =>
                place.SlotIndex == main
                && place is not TransportSlot { Type: TransportSlot.SlotType.Luggage }
                && HasRoom(place)
            ) ?? opened.Slots.FirstOrDefault(HasRoom);
        return free is not null && TryMove(slot, Opened, free.SlotIndex);

        // Room means an empty cell or an unfilled stack of the same kind. With a StackQuantity of
        // 20, a cell holding 15 of the kind qualifies, one holding 20 does not, and one holding
        // another kind never does.
        bool HasRoom(IInventorySlot place) =>
            place.IsValidForItem(kind)
            && (
                opened.ItemAtIndex(place.SlotIndex) is not { } held
                || (held.ItemId == kind.Key && held.Quantity < kind.StackQuantity)
            );
    }

    public bool TryExchangeBetweenCharacterAndInventory(SlotBase slot)
    {
        if (_windowState is not (InventoryWindowState.CharacterInventory or InventoryWindowState.Transport))
            return false;

        var (opened, kind) = (Opened.RequiredInventory, slot.Item?.ItemIdRef);
        // From the opened side the exchange is simply a take.
        if (slot.Inventory == opened)
            return TryTake(slot);

        // Prefers an empty cell, then a stack to add to, and only then a valid slot that may be
        // occupied and would mean a swap. If none is found, TryMoveItem searches for the best
        // place itself.
        var cell =
            InventoryLib.FindFirstEmptySlot(opened, kind)
            ?? InventoryLib.FindFirstSlot(opened, kind, InventoryEnumeratorMask.Stack)
            ?? InventoryLib.FindFirstSlot(opened, kind, InventoryEnumeratorMask.ValidSlot);
        return TryMove(slot, Opened, cell?.Index ?? BestFit);
    }

    /// <param name="slot">The selected one, unless given.</param>
    public void CreateInventoryCommand(ItemCommandType commandType, SlotBase? slot = null)
    {
        slot ??= SelectedSlot;
        // A restricted command is only reported. A registered action comes next and replaces the
        // built-in command together with its refresh.
        if (!InventoryRestrictionsHelper.CheckRestrictions(commandType))
        {
            AnalyticsLib.ReportUnexpectedBehaviour(
                $"Item usage is restricted: {slot?.Item}",
                nameof(InventoryWindowUI)
            );
        }
        else if (ItemCommands.TryGetValue(commandType, out var action))
        {
            action.Execute(slot);
        }
        else
        {
            var category = (OpenedPanel as InventoryPanelContainerCategories)?.CurrentCategory;
            // This check also protects GetCommand, which throws for a single-cell command without
            // a cell. The buttons are refreshed even if nothing was sent.
            if (HasSomethingToDo(commandType, slot, Opened))
                Send(InventoryTools.GetCommand(commandType, slot, Opened, PlayerSide, category));
            RefreshButtons(keepsUsableSelection: true);
        }
    }

    public void CreatePutAllToAllCategoriesCommand()
    {
        // ToList resolves all the containers before the first command goes out, so a missing one
        // throws while nothing has been moved yet.
        var stores = Globals
            .Configs.ItemCategoryTable.Values.Select(category =>
                (
                    category.Key,
                    Bag: InventoryPanelContainerCategories
                        .FindContainer(category)
                        ?.GetInventoryWithOwner(InventoryType.InventoryBag)
                        ?? throw new InvalidOperationException(
                            "You can't use this outside location with all containers"
                        )
                )
            )
            .ToList();
        foreach (var (category, bag) in stores)
        {
            // Judged anew for each category, since the commands before it have already taken items
            // from the player's side.
            if (HasSomethingToDo(ItemCommandType.PutAllToCategory, null, bag))
                Send(InventoryTools.GetCommand(ItemCommandType.PutAllToCategory, null, bag, PlayerSide, category));
        }

        RefreshButtons(keepsUsableSelection: false);
    }

    public void SortChest() => Sort(Opened);

    public void SortUser() => Sort(PlayerSide);

    protected override bool Init(InventoryWindowSetup setup)
    {
        _windowState = setup.InventoryState;
        _buttonController.Init(this);
        SetInventoryWithOwner(setup.InventoryWithOwner);
        // All panels are switched off before the one for this window state is looked up and
        // initialised.
        foreach (var panel in _panels)
            panel.SetEnable(false);
        OpenedPanel =
            Array.Find(_panels, panel => panel.WindowState == _windowState)
            ?? throw new InvalidOperationException("Unknown window state");

        // Before the panel's own handlers: an item is put down before a drop area uses it.
        SlotBase.OnDragAction += OnDrag;
        SlotBase.OnEndDragAction += OnEndDrag;

        // A second finger would start a second drag, or a drag and a tap at once.
        Input.MultiTouchEnabled = false;
        OpenedPanel.Init(setup.PanelSetup, this);

        // Decides which panel stands for the player's side, so it has to be set before that panel
        // is initialised and the buttons read it.
        IsAtHome =
            Services.Game.CurrentLocation is not null && User.MapMovement.StandSlot() == User.GlobalMap.HomeSlotId;
        if (IsAtHome)
            _switchPlayerPanel.Init(this, _inventoryLocationObject);
        else
            _playerPanel.Init(
                new InventoryPanelSetup(
                    User.GetInventoryWithOwner(InventoryType.InventoryBag),
                    InventoryPanel.GetPlayerBagName().Title
                ),
                this
            );

        // Left until both sides are filled, because the button states compare them.
        RefreshButtons(keepsUsableSelection: false);
        _selectionResetBackground.Clicked += () => ResetSelected(false);
        if (OpenedPanel is IContextOffersSource offers)
            ContextOfferSet = offers.ContextOfferSet;
        return true;
    }

    private static void Send(Command command) => Services.ModelService.ProcessCommand(command);

    /// <summary>
    /// An empty cell yields false, which lets a double tap go on to its next attempt.
    /// </summary>
    private bool TryMove(SlotBase slot, InventoryWithOwner destination, int index) =>
        slot.Item is { } item && TryMoveItem(item, slot.InventoryWithOwner, slot.Index, destination, index);

    private bool TryMoveFromContainerToMainSlot(SlotBase slot) =>
        _windowState == InventoryWindowState.CharacterInventory
        && slot.Inventory != Opened.Inventory
        && slot.Item?.ItemIdRef.GetMainSlotId() is { } mainSlot and not Item.NoIndex
        && TryMove(slot, Opened, mainSlot);

    // Only a frame's panel takes it, and then whether or not the item moves.
    private bool TryMoveToConstructionSlot(SlotBase slot) => OpenedPanel.TakesOverDoubleClick(slot);

    private bool TryMoveToTransportUpgradeSlot(SlotBase slot)
    {
        if (OpenedPanel is not TransportPanel transport || slot.Inventory != PlayerSide.Inventory)
            return false;

        // On a transport panel the attempt counts as handled whatever the panel does with the
        // item, so no later attempt follows.
        transport.MoveToUpgradeSlot(slot);
        return true;
    }

    private bool TryExchangeBetweenSelectedAndPlayerInventories(SlotBase slot)
    {
        if (Opened.Inventory is null || slot.Item is not { } item)
            return false;

        // The category is chosen before Opened is read below, so the move uses whatever inventory
        // is opened after the switch.
        if (slot.InventoryWithOwner.Owner is Model.Kernel.User or LocationAvatar)
            (OpenedPanel as InventoryPanelContainerCategories)?.SelectCategoryByItem(item);

        // Told by the pair and not by its inventory: at home both sides can show the same chest.
        return TryMove(slot, slot.InventoryWithOwner == PlayerSide ? Opened : PlayerSide, BestFit);
    }

    private void AutoConsumeOnMoveItem(Item? moved, Item? displaced)
    {
        foreach (var item in (ReadOnlySpan<Item?>)[moved, displaced])
        {
            // The cell is found by the item itself, on either side. If no panel shows it,
            // UseSlotItem receives null and does nothing.
            if (item is { ItemIdRef.UseOnSelection: true })
                _buttonController.UseSlotItem(
                    OpenedPanel
                        .GetSlots()
                        .Concat(PlayerInventoryPanel.GetSlots())
                        .FirstOrDefault(slot => slot.Item == item)
                );
        }
    }

    // The model fails on a cell that has emptied, and on a bulk move that is forbidden or leads nowhere.
    private bool HasSomethingToDo(ItemCommandType commandType, SlotBase? slot, InventoryWithOwner other)
    {
        var (mine, theirs) = (PlayerSide.Inventory, other.Inventory);
        // A take is checked from the opened side to the player's, and the rest the other way
        // round. Equal inventories rule out a bulk move, which happens at home when both sides
        // show one chest.
        return commandType switch
        {
            ItemCommandType.Split or ItemCommandType.Destroy or ItemCommandType.Use => slot?.Inventory.ItemAtIndex(
                slot.Index
            )
                is not null,
            ItemCommandType.TakeAll => mine != theirs && InventoryLib.CanTake(theirs, mine),
            _ => mine != theirs && InventoryLib.CanTake(mine, theirs),
        };
    }

    private void Sort(InventoryWithOwner inventory)
    {
        // The selection would pass to whatever is sorted into its cell.
        if (SelectedSlot?.Inventory == inventory.Inventory)
            ResetSelected(false);
        Send(new InventorySortCommand(inventory));
    }

    private void RefreshButtons(bool keepsUsableSelection)
    {
        _buttonController.UpdatePuttAllButtons();
        ResetSelected(keepsUsableSelection);
        // ResetSelected refreshes these buttons only when it drops a selection, so this call
        // covers one that was kept or was never there.
        _buttonController.UpdateItemControlButton();
    }

    private void DestroyDragIcon()
    {
        // Switched off first, or it would report the release once more before the frame ends.
        _dragIcon.OrNull()?.SceneObject.Active = false;
        _dragIcon.OrNull()?.SceneObject.Destroy();
        _dragIcon = null;
    }
}
