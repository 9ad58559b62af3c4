/*
 * Draws one stack of an inventory and turns input into calls on its window. InitSlot binds the
 * cell to an inventory, an index and a window; Redraw and Settle then read the item at that index
 * and pass it through SetItem and SetState, which update the icon, count, wear bar and
 * backgrounds. The state also decides what gestures may do, and SetState drops the item in the
 * states below Full. Taps go to the window, while drag steps and drops leave through two static
 * events, whose handlers hear from all cells.
 */
namespace Veltrane.Client.UI;

/// <summary>One cell of an inventory: it shows a stack, and hands the player's gestures to its window.</summary>
public class SlotBase : UIAbstractElementRedirectScroll
{
    /// <summary>
    /// Least time, in real seconds, between two openings of an item's info by the same cell. A
    /// click and a long click can both ask for it.
    /// </summary>
    public const float OpenInfoItemTimeLimit = 0.3f;

    private static readonly ILog Log = LogManager.GetLogger<SlotBase>();

    [Setting]
    internal Image _iconImage = null!;

    [Setting]
    internal Label? _capacityText;

    [Setting]
    internal Slider? _fatigueSlider;

    [Setting]
    internal SceneObject? _highlightedSprite;

    [Setting]
    internal SceneObject? _selectedSprite;

    [Setting]
    internal SceneObject? _nonEmptyBackground;

    [Setting]
    internal SceneObject? _emptyBackground;

    [Setting]
    internal Image? _emptyBackgroundImage;

    [Setting]
    internal Image? _fullBackgroundImage;

    [Setting]
    internal SceneObject? _upgradeImage;

    [Setting]
    internal SceneObject? _upgradeBackground;

    [Setting]
    internal SceneObject? _lockedImage;

    [Setting]
    internal RarityVisual? _rarity;

    [Setting]
    internal Transform _left = null!;

    [Setting]
    internal Transform _right = null!;

    /// <summary>
    /// When set, an empty cell takes its title and text from its index instead of the general ones.
    /// </summary>
    [Setting]
    internal bool _descriptionFromIndex;

    private int _index;
    /// <summary>
    /// True from the start of a drag that really carries the item until its end; OnDrag and
    /// OnEndDrag send nothing without it.
    /// </summary>
    private bool _isCarried;
    /// <summary>
    /// Negative infinity lets the first request through, whatever the clock reads.
    /// </summary>
    private double _infoOpenedAt = double.NegativeInfinity;
    private ItemConfig? _itemConfigForInfo;
    private string? _customSlotTitle;
    private string? _customSlotDescription;

    /// <summary>A step of the drag of any cell's item.</summary>
    public static event Action<SlotBase, PointerEvent>? OnDragAction;

    /// <summary>The drop of any cell's item, with the cell under the pointer if there is one.</summary>
    public static event Action<SlotBase, SlotBase?, PointerEvent>? OnEndDragAction;

    /// <summary>The side on which its tooltips open.</summary>
    [Setting]
    public InfoItemSetup.Direction Direction { get; set; }

    /// <summary>
    /// The code here reads this property and not the field, because a subclass may fix its own
    /// place.
    /// </summary>
    public virtual int Index => _index;
    public InventorySlotState State { get; private set; }
    public InventoryWithOwner InventoryWithOwner { get; private set; } = new(null, null);
    public InventoryWindowUI? InventoryWindowUi { get; private set; }
    public Sprite? DefaultIcon { get; private set; }
    public Item? Item { get; private set; }
    public Image Icon => _iconImage;
    public IInventory Inventory => InventoryWithOwner.RequiredInventory;

    /// <summary>Whether there is no item in it to act on.</summary>
    public bool SlotDisable => State < InventorySlotState.Full;

    protected Transform InfoAnchor => Direction == InfoItemSetup.Direction.Right ? _right : _left;
    protected virtual bool IsDescribedByIndex => _descriptionFromIndex;

    /// <summary>
    /// Searched anew on each read; null when no configured slot has this index.
    /// </summary>
    private SlotConfig? SlotConfig => Globals.Configs.SlotTable.Values.FirstOrDefault(slot => slot.SlotIndex == Index);

    /// <summary>
    /// Must come before Redraw or Settle, which read the inventory set here. It does not draw the
    /// item itself, and hides the count until an item or a state is set.
    /// </summary>
    public void InitSlot(
        InventoryWithOwner inventoryWithOwner,
        int index,
        InventoryWindowUI? parentWindow,
        bool hasScroll = false,
        string? customSlotTitle = null,
        string? customSlotDescription = null
    )
    {
        (InventoryWithOwner, _index, InventoryWindowUi) = (inventoryWithOwner, index, parentWindow);
        (_customSlotTitle, _customSlotDescription) = (customSlotTitle, customSlotDescription);
        UpdateCapacityText(false);
        InitInput(hasScroll);
    }

    public void InitInput(bool hasScroll)
    {
        // Without an input element the cell still draws its item, but answers no gestures.
        if (_input is null)
        {
            Log.Info("Input ui is not found. Long touch disable");
            return;
        }

        var gestures = new ActionUI
        {
            Click = OnClick,
            DoubleClick = OnDoubleClick,
            BeginLongClick = ShowSlotInfoWindow,
        };
        gestures.SetDragHorizontal(OnBeginDrag, OnDrag, OnEndDrag);
        // The last check is a lambda, so it follows the cell's state when it is asked, not the
        // state at setup.
        _input.Init(gestures, () => hasScroll, () => !SlotDisable);
        SetDragVerticalDefault();
    }

    /// <summary>Shows what its inventory now holds at its index, unless its item is being dragged.</summary>
    public void Redraw()
    {
        // The selection is read from the window, so a selected cell that is redrawn stays
        // Selected.
        if (State != InventorySlotState.Drag)
            Show(Inventory.ItemAtIndex(Index), InventoryWindowUi?.SelectedSlot == this);
    }

    /// <summary>Goes back to rest after a drag or a selection, during which its item may have changed.</summary>
    public virtual void Settle()
    {
        // Unlike Redraw, this also ends the Drag state and drops the selection. A disabled cell
        // stays disabled.
        if (State != InventorySlotState.Disable)
            Show(Inventory.ItemAtIndex(Index), isSelected: false);
    }

    public virtual void SetState(InventorySlotState slotState)
    {
        // An undefined value throws before State is changed.
        State = Enum.IsDefined(slotState) ? slotState : throw new ArgumentOutOfRangeException(nameof(slotState));
        // Disable and Empty let go of the item first, so that the updates below no longer see it.
        // In Drag the item is kept, and only its numbers are hidden.
        if (SlotDisable)
            SetItem(null);

        var showsNumbers = State is InventorySlotState.Full or InventorySlotState.Selected;
        UpdateSelected(State == InventorySlotState.Selected);
        UpdateCapacityText(showsNumbers);
        UpdateFatigue(showsNumbers);
    }

    /// <summary>
    /// Leaves State as it is, which is why Show calls SetState next. For null it returns early: the
    /// old sprite, count and wear bar stay until something else changes them.
    /// </summary>
    public void SetItem(Item? item)
    {
        Item = item;
        ShowBackground(isFilled: item is not null);
        _rarity?.SetContent(item?.ItemIdRef);
        if (item is null)
            return;

        _iconImage.Sprite = ResourcesManager.GetSprite(item.ItemIdRef.IconIdRef);
        UpdateCapacityText(true);
        UpdateFatigue(true);
    }

    /// <summary>Has an empty cell show, and describe, the item that belongs in it.</summary>
    public void SetItemForInfo(ItemWithCountConfig itemWithCount)
    {
        _itemConfigForInfo = itemWithCount.ItemIdRef;
        _iconImage.Sprite = ResourcesManager.GetSprite(_itemConfigForInfo?.IconIdRef);
    }

    public void SetBackground(Sprite? emptyBackground, Sprite? fullBackground)
    {
        _emptyBackgroundImage?.Sprite = emptyBackground;
        _fullBackgroundImage?.Sprite = fullBackground;
    }

    public void SetDefaultIcon(Sprite? sprite) => DefaultIcon = sprite;

    public void UpdateSelected(bool isOn) => _selectedSprite?.Active = isOn;

    public void UpdateHighlighted(bool isOn) => _highlightedSprite?.Active = isOn;

    /// <summary>
    /// An unstackable item with quantity 1 shows no number, a stackable one shows 1, and a quantity
    /// such as 3 is shown for both.
    /// </summary>
    public void UpdateCapacityText(bool isShown) =>
        ForceUpdateCapacityText(
            isShown && Item is { } item && (item.Quantity != 1 || item.ItemIdRef.IsStackable()),
            $"{Item?.Quantity}"
        );

    /// <summary>
    /// Writes the given text whatever the item is; the next UpdateCapacityText overwrites it.
    /// </summary>
    public void ForceUpdateCapacityText(bool isShown, string text)
    {
        _capacityText?.SceneObject.Active = isShown;
        _capacityText?.Text = text;
    }

    public void UpdateFatigue(bool isShown)
    {
        var skill = Globals.Configs.Alias.SkillDurability;
        // Only a kind that has the durability skill gets a bar, and only while the cell counts as
        // filled.
        var worn = isShown && !SlotDisable && Item?.ItemIdRef.Skills.ContainsKey(skill) == true ? Item : null;
        _fatigueSlider?.SceneObject.Active = worn is not null;
        // The bar shows what is left: fatigue 30 with durability 120 gives 1 - 30 / 120 = 0.75.
        // The cast keeps the fraction, and the lower limit of 1 prevents a division by zero when
        // durability is missing or 0.
        if (worn is not null)
            _fatigueSlider?.Value = 1 - (float)worn.Fatigue / Math.Max(1, worn.ItemIdRef.GetSkillForUser(skill) ?? 0);
    }

    /// <summary>The marks add up; only <see cref="InventorySlotStyle.None"/> takes them off.</summary>
    public void UpdateStyle(InventorySlotStyle style)
    {
        if (!Enum.IsDefined(style))
            throw new ArgumentOutOfRangeException(nameof(style));

        // None passes both tests, and each comparison below is then false, which clears the marks.
        // Upgrade skips the lock and Locked skips the upgrade marks.
        if (style != InventorySlotStyle.Upgrade)
            _lockedImage?.Active = style == InventorySlotStyle.Locked;
        if (style != InventorySlotStyle.Locked)
        {
            _upgradeImage?.Active = style == InventorySlotStyle.Upgrade;
            _upgradeBackground?.Active = style == InventorySlotStyle.Upgrade;
        }
    }

    /// <summary>
    /// False for an empty cell, for a kind without a main slot, and for an index that no configured
    /// slot has.
    /// </summary>
    public bool IsItemInMainSlot() =>
        Item?.ItemIdRef.MainSlotId is { Length: > 0 } mainSlot && SlotConfig?.Key == mainSlot;

    /// <summary>
    /// An empty cell explains itself, and an item used on selection is selected instead of
    /// described. A disabled cell holds no item after SetState, so nothing opens for it.
    /// </summary>
    public virtual void ShowSlotInfoWindow()
    {
        if (State == InventorySlotState.Empty)
        {
            ShowSlotInfoWindowEmpty();
        }
        else if (Item is { ItemIdRef.UseOnSelection: true })
        {
            InventoryWindowUi?.OnSelectSlot(this);
        }
        else if (Item is not null && Time.RealSeconds - _infoOpenedAt >= OpenInfoItemTimeLimit)
        {
            Describe(Item.ItemIdRef);
            _infoOpenedAt = Time.RealSeconds;
        }
    }

    protected void Describe(ItemConfig kind) =>
        InterfaceController.OpenPanel(new InfoItemSetup(InfoAnchor, Direction, kind));

    protected void ShowBackground(bool isFilled)
    {
        _emptyBackground?.Active = !isFilled;
        _nonEmptyBackground?.Active = isFilled;
    }

    private void Show(Item? item, bool isSelected)
    {
        SetItem(item);
        SetState(
            item is null ? InventorySlotState.Empty
            : isSelected ? InventorySlotState.Selected
            : InventorySlotState.Full
        );
    }

    private void ShowSlotInfoWindowEmpty()
    {
        // The item that belongs here, if one was set, takes precedence over the slot's own texts.
        if (_itemConfigForInfo is not null)
            Describe(_itemConfigForInfo);
        else
            InterfaceController.OpenPanel(
                new AnyTextInfoSetup(GetSlotName(), GetSlotDesc(), InfoAnchor, InfoItemSetup.Direction.Left)
            );
    }

    /// <summary>
    /// Tries the custom title, then the title of the configured slot, then the general text. An
    /// index without a configured slot is logged and falls through to the general text.
    /// </summary>
    private string GetSlotName()
    {
        if (!string.IsNullOrEmpty(_customSlotTitle))
            return _customSlotTitle;

        if (IsDescribedByIndex)
        {
            if (SlotConfig is { } slot)
                return slot.Title;

            Log.Error($"Unknown slot Index: {Index}");
        }

        return Localization.Get("emptySlotName");
    }

    /// <summary>
    /// The key is built from the index without a look at the slot table: index 3 gives "slot3desc".
    /// </summary>
    private string GetSlotDesc() =>
        string.IsNullOrEmpty(_customSlotDescription)
            ? Localization.Get(IsDescribedByIndex ? $"slot{Index}desc" : "emptySlotDesc")
            : _customSlotDescription;

    private void OnClick()
    {
        // With an item selected in another cell, a tap on an equipment cell that accepts it equips
        // the item. This path returns before the selection changes or the event is published.
        if (
            InventoryWindowUi is { SelectedSlot: { Item: { } item } selected } window
            && selected != this
            && Inventory is InventoryWithSlots equipment
            && equipment.IsSlotValidForItem(item.ItemIdRef, Index)
        )
        {
            window.TryEquipToSlot(selected, this);
            return;
        }

        InventoryWindowUi?.OnSelectSlot(this);
        Services.Bus.Publish(new EventInventoryItemSelected(this));
        if (_shortClickInfo)
            ShowSlotInfoWindow();
    }

    private void OnDoubleClick()
    {
        if (!SlotDisable)
            InventoryWindowUi?.OnSlotDoubleClick(this);
    }

    private void OnBeginDrag(PointerEvent pointer)
    {
        // Reset first, so that a drag refused below cannot go on under the flag of an earlier one.
        _isCarried = false;
        if (SlotDisable || Item is null || InventoryWindowUi is not { } window)
            return;

        // An item used on selection is selected and not carried, so the rest of its drag sends no
        // events.
        _isCarried = !Item.ItemIdRef.UseOnSelection;
        if (_isCarried)
            window.OnBeginDrag(this, pointer);
        else
            window.OnSelectSlot(this);
    }

    private void OnDrag(PointerEvent pointer)
    {
        if (_isCarried)
            OnDragAction?.Invoke(this, pointer);
    }

    private void OnEndDrag(PointerEvent pointer)
    {
        // The state is checked again, since the item may have gone during the drag. With nothing
        // under the pointer no event is sent; a target that is not a cell is passed on as null.
        if (_isCarried && !SlotDisable && Pointers.DropTarget(pointer.Position) is { } target)
            OnEndDragAction?.Invoke(this, target.Get<SlotBase>(), pointer);
        _isCarried = false;
    }
}
