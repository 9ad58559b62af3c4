/*
 * Decides which buttons of the inventory window show and turns each press into work for the
 * window. Init must hand over the window before any state is computed, because the answers are
 * read from its selection, its opened inventory and its panels, together with the player's own
 * inventories. GetUseButtonState is the single source for the use button: caption, visibility and
 * the action of a press all follow from it. A press goes through UseSlotItem, whose result says
 * whether to drop the selection and recompute the buttons. The window calls the two update methods
 * again after its own changes.
 */
namespace Veltrane.Client.UI;

/// <summary>The inventory window's buttons: which of them show, what the use button says, and what a press does.</summary>
public sealed class InventoryButtonController : Component
{
    // Each is both what the use button does and the key of its caption.
    public const string Build = "build";
    public const string Interact = "interact";
    public const string Unequip = "unequip";
    public const string Equip = "equip";
    public const string Use = "use";
    public const string InventoryUse = "inventoryUse";
    public const string Take = "captionButtonTake";
    public const string CaptionRemove = "captionRemove";

    private static readonly ILog Log = LogManager.GetLogger<InventoryButtonController>();
    /// <summary>
    /// An action that is not enabled returns the default value instead, with both flags false, so
    /// the selection and the buttons stay untouched.
    /// </summary>
    private static readonly UseResult Finished = new(ResetSelection: true, UpdateButtons: true);
    /// <summary>
    /// For a stack that is still in its cell, or a product that has just been selected. The buttons
    /// are recomputed all the same, since the quantity may have changed.
    /// </summary>
    private static readonly UseResult StillSelected = new(ResetSelection: false, UpdateButtons: true);

    [Setting]
    internal UIButton[] _buttonsClose = [];

    [Setting]
    internal UIButton _buttonSplit = null!;

    [Setting]
    internal UIButton _buttonDestroy = null!;

    [Setting]
    internal UIButton _buttonSortUser = null!;

    [Setting]
    internal UIButton _buttonSortChest = null!;

    [Setting]
    internal UIButton _buttonSortChestCategories = null!;

    [Setting]
    internal UIButtonText _buttonUse = null!;

    [Setting]
    internal UIButton _buttonTakeAll = null!;

    [Setting]
    internal UIButton _buttonPutAll = null!;

    [Setting]
    internal UIButton _buttonPutAllToAllCategories = null!;

    [Setting]
    internal UIButton _buttonPutAllToCategory = null!;

    /// <summary>
    /// Matched by ItemId after a use; several entries for one item all run, in array order.
    /// </summary>
    [Setting]
    internal UsageHandler[] _usageHandlers = [];

    [Setting]
    internal SceneObject? _selectObjectHint;

    private static User User => Services.Game.User;
    private InventoryWindowUI Window
    {
        get => field.Required();
        set;
    }
    /// <summary>
    /// Null until an inventory is set. The property patterns tested on it fail for null, which
    /// hides the buttons that need an opened inventory.
    /// </summary>
    private IInventory? Opened => Window.OpenedInventoryWithOwner.Inventory;

    public void Init(InventoryWindowUI parentWindow) => Window = parentWindow;

    public void UpdateItemControlButton()
    {
        var (slot, equipment) = (Window.SelectedSlot, User.InventoryWithSlots);
        var (item, inventory) = (slot?.Item, slot?.Inventory);
        _selectObjectHint?.Active = slot is null;
        // With nothing selected the pattern and the lifted comparison are both false. A stack of 2
        // in a PutAndTake inventory can be split only while that same inventory has an empty cell
        // for the other part.
        _buttonSplit.SetVisibility(
            inventory is { InventoryInteractionType: InventoryInteractionType.PutAndTake }
                && item?.Quantity >= 2
                && InventoryLib.HasEmptySlot(inventory)
        );
        // Shown with no selection, or with a worn item selected while the equipment is not itself
        // the opened inventory.
        _buttonSortUser.SetVisibility(slot is null || (inventory == equipment && Opened != equipment));
        // Hidden while a cell of the opened inventory is selected, and whenever the opened
        // inventory is the player's equipment.
        _buttonSortChest.SetVisibility(
            Opened is { InventoryInteractionType: InventoryInteractionType.PutAndTake }
                && Opened != inventory
                && Opened != equipment
        );
        UpdateUseButton(item);
        UpdateDestroyButton(item);
    }

    public void UpdatePuttAllButtons()
    {
        _buttonPutAll.SetVisibility(
            User.InventoryBag.Items.Count > 0
                && Opened is { InventoryInteractionType: not InventoryInteractionType.TakeOnly }
        );
        // Under any other kind of panel the visibility of this button is left as it is.
        if (Window.OpenedPanel is InventoryPanel)
            _buttonTakeAll.SetVisibility(
                Opened is { Items.Count: > 0, InventoryInteractionType: not InventoryInteractionType.PutOnly }
            );
    }

    /// <param name="slot">The selected one, unless given.</param>
    public UseButtonState GetUseButtonState(SlotBase? slot = null)
    {
        slot ??= Window.SelectedSlot;
        if (slot is null)
            return new(Use, false);
        // Without a usage all that remains is a take, which makes sense only from the other side.
        // On the player's side the state is disabled, and so the button is hidden.
        if (slot.Item?.ItemIdRef is not { Usage: { } usage } kind)
            return IsOnPlayerSide(slot) ? new(Use, false) : new(Take, true);

        // False only for PutOnly, from which nothing may be taken. It gates the usages below, but
        // not their fallback to Take.
        var mayTake = slot.Inventory.InventoryInteractionType != InventoryInteractionType.PutOnly;
        // The usage's name picks the rule. Interact shares the rule of Equip and so comes out as
        // Equip, Unequip or Take. A name without a rule serves as its own caption and ends in
        // ConsumeItem.
        return usage.ConfigName switch
        {
            Build => ButtonStateBuild(kind, mayTake),
            Equip or Interact => ButtonStateEquip(slot, kind, mayTake),
            InventoryUse => ButtonStateInventoryUse(slot, kind, mayTake),
            var other => new(other, mayTake),
        };
    }

    public void ButtonUseClicked()
    {
        // The selection is dropped before the buttons are recomputed, so they describe what is
        // left. ResetSelected(true) may keep a usable stack selected, and the explicit update
        // covers that case.
        var result = UseSlotItem(Window.SelectedSlot);
        if (result.ResetSelection)
            Window.ResetSelected(true);
        if (result.UpdateButtons)
            UpdateItemControlButton();
    }

    /// <summary>Uses the item of any cell, selected or not.</summary>
    public UseResult UseSlotItem(SlotBase? slot)
    {
        // A missing or emptied cell counts as finished, so callers may pass the outcome of a
        // failed search.
        if (slot?.Item is not { } item)
            return Finished;

        // The item was read before the use, because its cell may be empty or hold something else
        // afterwards. The handlers receive that earlier item and run whatever the result says.
        var result = UseSingleItem(slot, item);
        HandleUsage(slot, item);
        return result;
    }

    protected override void OnCreate()
    {
        foreach (var button in _buttonsClose)
            button.SetContent(ButtonCloseClicked);
        _buttonSplit.SetContent(ButtonSplitClicked);
        _buttonDestroy.SetContent(ButtonDestroyClicked);
        _buttonUse.SetContent(ButtonUseClicked);
        _buttonTakeAll.SetContent(ButtonTakeAllClicked);
        _buttonPutAll.SetContent(ButtonPutAllClicked);
        _buttonPutAllToCategory.SetContent(ButtonPutAllToCategoryClicked);
        _buttonPutAllToAllCategories.SetContent(ButtonPutAllToAllCategories);
        _buttonSortUser.SetContent(ButtonSortUserClicked);
        _buttonSortChest.SetContent(ButtonSortChestClicked);
        // Both chest buttons share one handler, since the window sorts whichever inventory is
        // opened.
        _buttonSortChestCategories.SetContent(ButtonSortChestClicked);
    }

    private void UpdateUseButton(Item? selected)
    {
        var (key, isEnabled) = GetUseButtonState();
        // Only Unequip is also checked for room in the bag. The check affects visibility alone:
        // UseSlotItem goes by GetUseButtonState and does not ask about room.
        SetUseButton(key, isEnabled && (key != Unequip || BagHasRoomFor(selected?.ItemIdRef)));
    }

    /// <summary>An unavailable use is hidden, never dimmed.</summary>
    private void SetUseButton(string key, bool isAvailable)
    {
        _buttonUse.SetText(Localization.Get(key));
        // A key with no entry in UsageToItemCommandType passes the restriction check, so
        // availability alone decides.
        _buttonUse.SetVisibility(isAvailable && InventoryRestrictionsHelper.CheckRestrictions(key));
    }

    private void UpdateDestroyButton(Item? selected) => _buttonDestroy.SetVisibility(!IsUndeletable(selected));

    // At home the player's side may show a chest: what lies there is taken already, and a take would only move it
    // to another of its cells.
    private bool IsOnPlayerSide(SlotBase slot) =>
        slot.Inventory == User.InventoryBag
        || slot.Inventory == Window.PlayerInventoryPanel.InventoryWithOwner.Inventory;

    /// <summary>
    /// False for no item, for no configured parameter and for a value below 1; a value of 1 or more
    /// hides the destroy button. With nothing selected the button therefore shows, and pressing it
    /// does nothing.
    /// </summary>
    private static bool IsUndeletable(Item? item) =>
        Globals.Configs.Alias.UndeletableItemParameterId is { } parameter && item?.GetParameter(parameter) >= 1;

    /// <summary>
    /// An empty cell is looked for first, then one found with the Stack mask, so a bag without
    /// empty cells can still have room for an item that stacks.
    /// </summary>
    private static bool BagHasRoomFor(ItemConfig? kind) =>
        (
            InventoryLib.FindFirstEmptySlot(User.InventoryBag, kind)
            ?? InventoryLib.FindFirstSlot(User.InventoryBag, kind, InventoryEnumeratorMask.Stack)
        )
            is not null;

    /// <summary>
    /// Evaluated left to right: the recipe is looked up only where the location allows building,
    /// and the furniture limit is asked only for a recipe that exists.
    /// </summary>
    private static UseButtonState ButtonStateBuild(ItemConfig kind, bool mayTake) =>
        new(
            Build,
            mayTake
                && Services.Game.CurrentLocation is { Config.IsBuildingEnabled: true }
                && BuildingLib.GetFurnitureRecipeConfig(kind.Key.Required()) is { } recipe
                && !BuildingLib.IsMaxFurnitureObjectsReached(recipe)
        );

    private static UseButtonState ButtonStateEquip(SlotBase slot, ItemConfig kind, bool mayTake)
    {
        if (slot.Inventory == User.InventoryWithSlots)
            return new(Unequip, mayTake && MoveRules.CanWithdraw(slot));

        // At home the bag is shown as the avatar's.
        var isOwn = slot.Inventory == User.InventoryBag;
        // Null when the item has no main slot or nothing is worn there. Then there is nothing to
        // swap and the item can simply be equipped.
        var worn = kind.MainSlotIdRef is { } main ? User.InventoryWithSlots.ItemAtIndex(main.SlotIndex) : null;
        return CannotSwapWith(worn, slot, isOwn) ? new(Take, true) : new(Equip, mayTake);
    }

    /// <summary>
    /// A swap sends the held item back to the source, so the source must accept it. Suppose the
    /// held item has Capacity 10: from a chest the answer is true and the button offers Take, from
    /// the player's bag it is false and the swap is offered. With nothing held it is false
    /// everywhere.
    /// </summary>
    private static bool CannotSwapWith(Item? held, SlotBase slot, bool isOwn) =>
        held is not null
        && (
            slot.Inventory.InventoryInteractionType == InventoryInteractionType.TakeOnly
            || (held.ItemIdRef.Capacity != 0 && !isOwn)
        );

    private UseButtonState ButtonStateInventoryUse(SlotBase slot, ItemConfig kind, bool mayTake)
    {
        if (slot.Inventory == Opened)
            return new(CaptionRemove, mayTake && MoveRules.CanWithdraw(slot));
        // Only an inventory with typed slots can receive the item this way; for anything else the
        // button is hidden.
        if (Opened is not InventoryWithSlots opened)
            return new(InventoryUse, false);

        // The opened inventory's main slot plays the part that the worn slot plays for Equip. Past
        // that check one valid slot is enough, occupied or not; finding room is left to
        // TryPutToFirstAvailableSlot.
        return CannotSwapWith(
            opened.ItemAndSlotAtIndex(kind.GetMainSlotId())?.Item,
            slot,
            slot.Inventory == User.InventoryBag
        )
            ? new(Take, true)
            : new(InventoryUse, opened.Slots.Any(place => place.IsValidForItem(kind)));
    }

    private UseResult UseSingleItem(SlotBase slot, Item item)
    {
        // Computed anew for the given cell, which need not be the selected one.
        var (key, isEnabled) = GetUseButtonState(slot);
        if (!isEnabled)
            return default;

        switch (key)
        {
            case Build:
                InterfaceController.Close(Window);
                InterfaceController.OpenScreen(new BuildingScreenSetup(item.ItemIdRef));
                break;
            case Equip:
                Window.TryEquip(slot);
                break;
            case InventoryUse:
                Window.TryPutToFirstAvailableSlot(slot);
                break;
            case Unequip or CaptionRemove:
                Window.TryExchangeBetweenCharacterAndInventory(slot);
                break;
            case Take:
                Window.TryTake(slot);
                break;
            default:
                return ConsumeItem(slot, item);
        }

        // The moves return whether they succeeded, and that is not looked at here. After a refused
        // move ResetSelected(true) still keeps the selection if the cell holds a usable item.
        return Finished;
    }

    private UseResult ConsumeItem(SlotBase slot, Item item)
    {
        // The count has to be read before the command. If the model changes the item in place, a
        // later reading would be compared with itself.
        var (inventory, quantity) = (slot.Inventory, item.Quantity);
        // The player's panel wins when both sides show the same inventory, as they can at home.
        var panel =
            inventory == Window.PlayerInventoryPanel.InventoryWithOwner.Inventory
                ? Window.PlayerInventoryPanel
                : Window.OpenedPanel;
        // Remembers which item lay at each index, so that a product can be recognised after the
        // use. ToDictionary throws on a repeated key, so no two items may share an index.
        var before = inventory.Items.ToDictionary(held => held.InventoryIndex, held => held.ItemId);
        Window.CreateInventoryCommand(ItemCommandType.Use, slot);

        // A stack of 5 that became 4 stays selected without a message. One that is still 5 was not
        // consumed, and the player is told why unless a consume restriction applies.
        if (inventory.ItemAtIndex(slot.Index) is { Quantity: > 0 } left && left.ItemId == item.ItemId)
        {
            // A restriction explains itself. Otherwise there was no room for what the item leaves behind.
            if (left.Quantity == quantity && left.ItemIdRef.ConsumeRestrictionIdRef is null)
                Refusal.InventoryIsFull();
            return StillSelected;
        }

        // Finds the first cell whose item differs from the snapshot. If cell 0 held A and now
        // holds B, it is found; so is a formerly empty cell 5, whose earlier id reads as null. A
        // product merged into a stack of its own kind changes no id, so nothing is found and the
        // use is finished.
        if (
            panel
                .GetSlots()
                .FirstOrDefault(cell => cell.Item is { } held && before.GetValueOrDefault(cell.Index) != held.ItemId)
            is not { } product
        )
            return Finished;

        // Selecting the cell that is already selected would deselect it.
        if (product != Window.SelectedSlot)
            Window.OnSelectSlot(product);
        return StillSelected;
    }

    private void HandleUsage(SlotBase slot, Item item)
    {
        foreach (var handler in _usageHandlers.Where(handler => handler.ItemId == item.ItemId))
        {
            // Each handler is guarded separately, so one that throws neither stops the next nor
            // breaks off the caller after the item has been used.
            try
            {
                handler.HandlerTemplate?.Instantiate().Init(slot, item.ItemIdRef);
            }
            catch (Exception exception)
            {
                Log.Error(exception, $"Error while handling usage of [{item.ItemId}] ");
            }
        }
    }

    private void ButtonCloseClicked() => Window.Close();

    private void ButtonSplitClicked() => Window.CreateInventoryCommand(ItemCommandType.Split);

    private void ButtonPutAllClicked() => MoveAll(ItemCommandType.PutAll);

    private void ButtonPutAllToCategoryClicked() => MoveAll(ItemCommandType.PutAllToCategory);

    private void ButtonSortUserClicked() => Window.SortUser();

    private void ButtonSortChestClicked() => Window.SortChest();

    private void ButtonDestroyClicked()
    {
        if (Window.SelectedSlot is not { } slot)
            return;

        // An index alone is ambiguous: cell 3 exists on both sides. The opened inventory is asked
        // only if it holds the selected item itself at that index, otherwise the player's side is.
        var asked =
            Opened is { } opened && opened.ItemAtIndex(slot.Index) is { } held && held == slot.Item
                ? opened
                : Window.PlayerInventoryPanel.InventoryWithOwner.Inventory;
        // Destroying is checked as a withdrawal with nothing coming back, hence the null item and
        // NoIndex. A missing inventory counts as a refusal.
        if (asked?.CanSwapOrWithdraw(slot.Index, null, Item.NoIndex) == true)
            Window.CreateInventoryCommand(ItemCommandType.Destroy);
        else
            Refusal.Show("descriptionItemDestroyCanceled");
    }

    private void ButtonTakeAllClicked()
    {
        MoveAll(ItemCommandType.TakeAll);
        // Anything that could not be taken keeps the window open.
        if (Opened is { Items.Count: 0 })
            InterfaceController.Close(InterfaceController.Instance.GetTopOpenedElement(UIElementType.Window));
    }

    private void ButtonPutAllToAllCategories()
    {
        UseAllConsumeOnSelectionItems();
        Window.CreatePutAllToAllCategoriesCommand();
    }

    private void MoveAll(ItemCommandType commandType)
    {
        UseAllConsumeOnSelectionItems();
        Window.CreateInventoryCommand(commandType);
    }

    private void UseAllConsumeOnSelectionItems()
    {
        // Copied first, because each use can change the collection being walked.
        foreach (var item in Opened?.Items.ToArray() ?? [])
        {
            if (
                !item.ItemIdRef.UseOnSelection
                || Window.OpenedPanel.GetSlots().FirstOrDefault(cell => cell.Index == item.InventoryIndex)
                    is not { } slot
            )
                continue;

            // Selecting uses it at once, and the use button once more.
            Window.OnSelectSlot(slot);
            // If the first use left nothing selected, this only refreshes the buttons.
            ButtonUseClicked();
        }
    }

    /// <summary>What the use button would do, and whether it can.</summary>
    public readonly record struct UseButtonState(string UsageLocalizationKey, bool IsEnabled);

    /// <summary>What is left to do in the window after a use.</summary>
    public readonly record struct UseResult(bool ResetSelection, bool UpdateButtons);

    /// <summary>The effect that follows the use of one kind of item.</summary>
    public sealed record UsageHandler(string ItemId, ItemUsageHandler? HandlerTemplate);
}
