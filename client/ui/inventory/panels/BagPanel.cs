namespace Veltrane.Client.UI;

/// <summary>A panel that shows a bag as a grid, with the cells that upgrades would add after those it has.</summary>
public abstract class BagPanel : InventoryPanelBase, INotificationListener, IContextOffersSource
{
    /// <summary>As many cells as this are in view at once.</summary>
    public const int MinSlotsForScroll = 25;

    [Setting]
    internal CommonSlot _inventorySlotTemplate = null!;

    [Setting]
    internal RectTransform _inventoryRoot = null!;

    [Setting]
    internal ScrollView? _scroll;

    [Setting]
    internal InfoItemSetup.Direction _direction;

    [Setting]
    internal UIButton? _upgradeButton;

    private readonly List<CommonSlot> _slots = [];
    private int _shownCells;

    public UpdateNotifier<ContextShopOfferSetConfig> ContextOfferSet { get; } = new();
    public InventoryWithOwner InventoryWithOwner { get; private set; } = new(null, null);

    protected int Capacity => (InventoryWithOwner.Inventory as InventoryBag)?.Capacity ?? 0;

    /// <summary>How many cells the owner's next upgrade adds; null when it has none.</summary>
    protected int? ExtraCells { get; private set; }

    /// <summary>Where the list rests while it is too short to scroll: 0 at its end, 1 at its start.</summary>
    protected abstract float RestingPosition { get; }

    public override void Init(PanelSetup? setup, InventoryWindowUI window)
    {
        base.Init(setup, window);
        ContextOfferSet.Value = Globals.Configs.ShopConstants.InventoryContextShopOfferSetIdRef;
    }

    public override IEnumerable<SlotBase> GetSlots() => _slots.Take(_shownCells);

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (sender == InventoryWithOwner.Inventory && container.Has<NotificationChanged>())
            OnBagChanged();
    }

    /// <summary>Binds every cell anew, blank, and shows as many of them as are asked for.</summary>
    public void UpdateCapacity(int cells)
    {
        ClearSlots();
        Grow(cells);
        _scroll?.VerticalPosition = 1;
    }

    public void UpdateSlots(InventoryBag bag)
    {
        Grow(bag.Capacity);
        var scrolls = _scroll is not null && _shownCells > MinSlotsForScroll;
        foreach (var slot in GetSlots())
        {
            slot.InitInput(scrolls);
            slot.UpdateStyle(InventorySlotStyle.None);
            if (slot.Index < bag.Capacity)
            {
                slot.Redraw();
                continue;
            }

            slot.SetState(InventorySlotState.Disable);
            if (ExtraCells is { } extra)
                slot.UpdateStyle(
                    slot.Index < bag.Capacity + extra ? InventorySlotStyle.Upgrade : InventorySlotStyle.Locked
                );
        }

        _scroll?.Vertical = scrolls;
        if (!scrolls)
            _scroll?.VerticalPosition = RestingPosition;
    }

    /// <summary>Follows another bag, and leaves the cells bound to the one before until they are bound anew.</summary>
    protected virtual void SetTargetInventory(InventoryWithOwner inventory)
    {
        NotificationCenter.RemoveListener(InventoryWithOwner.Inventory, this);
        InventoryWithOwner = inventory;
        NotificationCenter.AddListener(inventory.Inventory, this);
    }

    /// <summary>Takes the cells that the owner's next upgrade adds, and lets the upgrade button offer it.</summary>
    /// <param name="upgradable">The owner, if the panel is to offer its upgrade.</param>
    protected void SetUpgradeInventory(LocationObjectBase? upgradable)
    {
        ExtraCells = upgradable is null
            ? null
            : UpgradeLib.GetUpgradeConfig(upgradable.TemplateIdRef.Key.Required())?.GetExtraBagSlotsCount();
        _upgradeButton?.SetContent(() => InterfaceController.OpenPanel(new UpgradeChestSetup(upgradable.Required())));
    }

    /// <summary>Puts every cell away, blank.</summary>
    protected void ClearSlots()
    {
        _shownCells = 0;
        foreach (var slot in _slots)
        {
            slot.SetState(InventorySlotState.Disable);
            slot.SceneObject.Active = false;
        }
    }

    protected virtual void OnBagChanged() =>
        UpdateSlots(
            InventoryWithOwner.Inventory as InventoryBag ?? throw new InvalidOperationException("Invalid inventory")
        );

    /// <summary>Shows the upgrade button midway between two cells, or hides it without an upgrade or without those cells.</summary>
    protected void PlaceUpgradeButton(int firstCell, int lastCell)
    {
        var isShown = ExtraCells > 0 && lastCell < _shownCells;
        _upgradeButton?.SetVisibility(isShown);
        if (!isShown || _upgradeButton is null)
            return;

        LayoutEngine.Rebuild(InventoryWindowUi.GetInParents<Canvas>()?.RectTransform ?? this.RectTransform);
        LayoutEngine.Rebuild(_inventoryRoot);
        _upgradeButton.Transform.Position =
            (_slots[firstCell].Icon.Transform.Position + _slots[lastCell].Icon.Transform.Position) / 2;
        _upgradeButton.Transform.MakeLastSibling();
    }

    private void Grow(int cells)
    {
        for (; _shownCells < cells; _shownCells++)
        {
            if (_shownCells == _slots.Count)
                _slots.Add(_inventorySlotTemplate.Instantiate(_inventoryRoot));

            var slot = _slots[_shownCells];
            (slot.Direction, slot.SceneObject.Active) = (_direction, true);
            slot.InitSlot(InventoryWithOwner, _shownCells, InventoryWindowUi);
        }
    }
}
