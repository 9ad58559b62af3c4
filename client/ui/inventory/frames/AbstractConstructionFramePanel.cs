/*
 * Init makes one cell for each ingredient of the recipe and starts listening to the bag that
 * collects them. A drop or double click ends in UpdateMovingOnPanel, which checks the item and has
 * PartsBin send the move command. The cells are not redrawn there: the bag's NotificationChanged
 * brings OnNotification, which calls UpdateCompletedVisuals. Subclasses choose the container of
 * places and may call FinishIfCompleted to build.
 */
namespace Veltrane.Client.UI;

/// <summary>The side of the inventory window for something unfinished: a cell for each ingredient, which takes no more than it needs.</summary>
public abstract class AbstractConstructionFramePanel : InventoryPanelBase, INotificationListener, IContextOffersSource
{
    [Setting]
    internal FrameConstructionSlot _slotTemplate = null!;

    [Setting]
    internal Label _title = null!;

    private readonly OrderedDictionary<FrameConstructionSlot, ItemWithCountConfig> _itemBySlot = [];
    private ConstructionFramePanelSetup _setup = null!;

    public UpdateNotifier<ContextShopOfferSetConfig> ContextOfferSet { get; } = new();

    protected FurnitureRecipeConfig Recipe => _setup.FurnitureRecipeConfig;

    private ILog Log => LogManager.GetLogger(GetType().FullName ?? "");
    private InventoryBag Bag => _setup.InventoryBag;
    private PartsBin Parts => new(_setup.InventoryWithOwner);

    public override void Init(PanelSetup? setup, InventoryWindowUI window)
    {
        base.Init(setup, window);
        _setup =
            setup as ConstructionFramePanelSetup ?? throw new InvalidCastException("InventoryPanelSetup cast failed");
        ContextOfferSet.Value = Recipe.ContextShopOfferSetIdRef;
        _title.Text = Recipe.Title;

        var anchors = GetContainer().Slots;
        // With 3 ingredients and 5 places, places 0 to 2 are shown and 3 and 4 hidden. The
        // container needs at least as many places as the recipe has ingredients, or the next loop
        // runs past the end of the array.
        foreach (var (index, anchor) in anchors.Index())
            anchor.SceneObject.Active = index < Recipe.Ingredients().Count;
        foreach (var (index, entry) in Recipe.Ingredients().Index())
            _itemBySlot.Add(_slotTemplate.Instantiate(anchors[index]), entry);
        InitSlots(window);
    }

    public override IEnumerable<SlotBase> GetSlots() => _itemBySlot.Keys;

    public override bool TakesOverDrop(SlotBase fromSlot, SlotBase toSlot)
    {
        if (toSlot is FrameConstructionSlot place)
            UpdateMovingOnPanel(fromSlot, place);
        return toSlot is FrameConstructionSlot;
    }

    public override bool TakesOverDoubleClick(SlotBase slot)
    {
        UpdateMovingOnPanel(slot);
        return true;
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (sender == Bag && container.Has<NotificationChanged>())
            UpdateCompletedVisuals();
    }

    public bool IsRecipeCompleted()
    {
        // Counts come from the bag itself, not from the cells, and a recipe without ingredients is
        // complete.
        foreach (var (_, entry) in _itemBySlot)
        {
            if (Parts.Missing(entry) > 0)
                return false;
        }
        return true;
    }

    /// <summary>
    /// When several ingredients name the same item, the first wins. No match yields a default pair,
    /// whose key is null.
    /// </summary>
    public FrameConstructionSlot? GetSlotByItem(string? itemId) =>
        _itemBySlot.FirstOrDefault(pair => pair.Value.ItemId == itemId).Key;

    public void UpdateMovingOnPanel(SlotBase fromSlot)
    {
        if (GetSlotByItem(fromSlot.Item?.ItemId) is { } place)
            UpdateMovingOnPanel(fromSlot, place);
    }

    public void UpdateMovingOnPanel(SlotBase fromSlot, FrameConstructionSlot toSlot)
    {
        // Throws for a cell that is not one of this panel's own.
        var entry = _itemBySlot[toSlot];
        if (fromSlot.Item is not { } item || item.ItemId != entry.ItemId)
        {
            Log.Error("Incorrect item slot");
            return;
        }

        // If 5 are needed, 3 are in and the stack holds 4, then 2 move and 2 stay behind. False
        // means here that nothing was missing.
        if (!Parts.TryFill(fromSlot, entry))
            Log.Debug("items collected");
    }

    /// <summary>
    /// Called in Init once the setup is stored, so an implementation can read Recipe.
    /// </summary>
    protected abstract SlotsContainer GetContainer();

    /// <summary>
    /// First runs inside the base Init, so an override can't count on anything its own class sets
    /// up after that call.
    /// </summary>
    protected virtual void UpdateCompletedVisuals()
    {
        foreach (var (slot, entry) in _itemBySlot)
        {
            Parts.ShowCount(slot, entry);
            slot.SetAltVisual(Parts.Missing(entry) == 0);
        }
    }

    /// <summary>Turns a frame that has everything into what it stood for, and closes the window.</summary>
    protected void FinishIfCompleted()
    {
        if (!IsRecipeCompleted() || _setup.InventoryWithOwner.Owner is not ILocationObject { IsSuspended: false } frame)
            return;

        Services.ModelService.ProcessCommand(new UpgradeBuildCommand(frame));
        InterfaceController.Close(InventoryWindowUi);
    }

    protected override void OnDestroy() => Unsubscribe();

    private void InitSlots(InventoryWindowUI window)
    {
        foreach (var (slot, entry) in _itemBySlot)
        {
            slot.InitSlot(_setup.InventoryWithOwner, Bag.Items.Count - 1, window, hasScroll: false);
            slot.SetDefaultIcon(entry.Icon());
            slot.SetItemForOpenPanel(entry.ItemIdRef);
            slot.SetState(InventorySlotState.Empty);
        }

        NotificationCenter.AddListener(Bag, this);
        NotificationCenter.AddListener(Services.Game.Location, this);
        // Later redraws wait for a change of the bag, so the starting state has to be drawn here.
        UpdateCompletedVisuals();
    }
}
