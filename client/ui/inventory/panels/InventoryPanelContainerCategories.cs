/*
 * Shows one store at a time and turns to another when a tab is pressed or an item from elsewhere
 * is dragged over the panel. Both routes end in SelectCategory, which marks the tab and has
 * RefreshContent find the category's store in the current location and bind the grid to it. The
 * grid is sized for the fully upgraded store, so cells still to be gained are visible beforehand.
 * Init hooks a static drag event that Unsubscribe has to release.
 */
namespace Veltrane.Client.UI;

/// <summary>The home's stores, one for each category of items, behind a row of tabs.</summary>
public sealed class InventoryPanelContainerCategories : BagPanel
{
    [Setting]
    internal Label _categoryCaption = null!;

    [Setting]
    internal Transform _categoriesRoot = null!;

    [Setting]
    internal InventoryContainerCategoryButton _categoryButtonTemplate = null!;

    [Setting]
    internal UIButtonText _buttonPutAllCurrent = null!;

    private readonly List<InventoryContainerCategoryButton> _categoryButtons = [];

    public override InventoryWindowState WindowState => InventoryWindowState.ContainerInventoryCategories;
    public string? CurrentCategory { get; private set; }

    protected override float RestingPosition => 1;

    private static ConfigTable<ItemCategoryConfig> Categories => Globals.Configs.ItemCategoryTable;

    /// <summary>The store of a category in the current location.</summary>
    public static LocationObjectBase? FindContainer(ItemCategoryConfig category) =>
        Services
            .Game.CurrentLocation?.LocationObjects.OfType<LocationObjectBase>()
            .FirstOrDefault(thing => category.LocationObjects.Contains(thing.TemplateIdRef.Key));

    public override void Init(PanelSetup? setup, InventoryWindowUI window)
    {
        base.Init(setup, window);
        var store =
            Expect<InventoryPanelSetup>(setup).InventoryWithOwner.Owner as ILocationObject
            ?? throw new InvalidOperationException("InventoryPanelSetup owner is invalid: not as LocationObject");
        // The tabs must exist before a category is selected, because selecting sets their fold
        // state.
        CreateCategories();
        SelectCategory(GetCategoryFromLocationObject(store.TemplateIdRef.Key.Required()));
        SlotBase.OnDragAction += CheckPositionAndSwitchCategory;
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        // The event is static, so a panel that stayed attached would be kept alive and go on
        // switching categories during later drags.
        SlotBase.OnDragAction -= CheckPositionAndSwitchCategory;
    }

    // A swap would put an item into the store of another category.
    public override bool TakesOverDrop(SlotBase fromSlot, SlotBase toSlot) =>
        toSlot.Item is { } occupant
        && fromSlot.Inventory != toSlot.Inventory
        && occupant.ItemIdRef.ItemCategoryId != fromSlot.Item?.ItemIdRef.ItemCategoryId;

    public void SelectCategoryByItem(Item item)
    {
        if (item.ItemIdRef.ItemCategoryIdRef is { } category)
            SelectCategory(category);
    }

    protected override void OnStart() => InterfaceController.Close(TripleOfferPanel.Instance);

    private static ItemCategoryConfig GetCategoryFromLocationObject(string templateId) =>
        Categories.Values.FirstOrDefault(category => category.LocationObjects.Contains(templateId))
        ?? throw new InvalidOperationException($"No item category of location object {templateId} found");

    /// <summary>
    /// Adds to the capacity of the category's first object the cells of each recipe that leads from
    /// one object of the category to another. With a first store of 20 and two such upgrades of 10
    /// each, the result is 40. A recipe that needs no earlier store of the category is left out, so
    /// the list must start with the store before any upgrade.
    /// </summary>
    private static int FullyUpgradedCapacity(ItemCategoryConfig category) =>
        category.LocationObjectsList[0].BagCapacity
        + Globals
            .Configs.FurnitureRecipeTable.Values.Where(recipe =>
                category.LocationObjects.Contains(recipe.LocationObjectId ?? "")
                && category.LocationObjects.Contains(recipe.RequiredLocationObjectId ?? "")
            )
            .Sum(recipe => recipe.GetExtraBagSlotsCount());

    private void CreateCategories()
    {
        // Old tabs are removed first, so that a repeated Init does not add a second set.
        _categoriesRoot.DestroyChildren();
        _categoryButtons.Clear();
        foreach (var category in Categories.Values)
        {
            var button = _categoryButtonTemplate.Instantiate(_categoriesRoot);
            button.SceneObject.Name = category.Key.Required();
            button.SetContent(category, () => SelectCategory(category));
            _categoryButtons.Add(button);
        }
    }

    private void SelectCategory(ItemCategoryConfig category)
    {
        // Dragging can ask for the category already shown many times over; stopping here spares a
        // rebuild and keeps the selection.
        if (category.Key == CurrentCategory)
            return;

        CurrentCategory = category.Key;
        foreach (var button in _categoryButtons)
            button.SetFoldState(button.CategoryId != category.Key);
        _categoryCaption.Text = category.Title;
        _buttonPutAllCurrent.SetText(category.ButtonPutTitle);
        // The same cell objects are about to be bound to another store, so the selection made in
        // the old one is dropped first.
        InventoryWindowUi.ResetSelected(false);
        RefreshContent(category);
    }

    /// <summary>
    /// The order matters: the new store must be set before cells are bound to it, and the extra
    /// cells must be known before the button is placed and the cells are styled. With a capacity of
    /// 20, an upgrade of 10 and 40 cells in all, cells 0 to 19 are live, 20 to 29 are styled as the
    /// next upgrade and 30 to 39 as locked.
    /// </summary>
    private void RefreshContent(ItemCategoryConfig category)
    {
        var target =
            FindContainer(category) ?? throw new InvalidOperationException("No location object of category category");
        SetTargetInventory(target.GetInventoryWithOwner(InventoryType.InventoryBag));
        ClearSlots();
        RefreshInventoryCapacity(category);
        SetUpgradeInventory(target);
        // Naming the same cell twice puts the button exactly on the first cell not yet owned. A
        // fully upgraded store has no such cell, so the button is hidden.
        PlaceUpgradeButton(Capacity, Capacity);
        RefreshSlots();
    }

    protected override void SetTargetInventory(InventoryWithOwner inventory)
    {
        base.SetTargetInventory(inventory);
        InventoryWindowUi.SetInventoryWithOwner(inventory);
    }

    /// <summary>Holds as many cells as the category's store has once it is fully upgraded.</summary>
    private void RefreshInventoryCapacity(ItemCategoryConfig category) =>
        UpdateCapacity(Math.Max(FullyUpgradedCapacity(category), Capacity));

    private void RefreshSlots() => OnBagChanged();

    /// <summary>
    /// Brings up the store that matches the dragged item while the pointer is over the panel, so
    /// that it is in place before the drop. An item without a category leaves the tab as it is.
    /// </summary>
    private void CheckPositionAndSwitchCategory(SlotBase slot, PointerEvent pointer)
    {
        // Turning away from under a stray item lifted here would leave the player holding a cell of another store.
        if (
            slot.Item is { } item
            && slot.InventoryWithOwner != InventoryWithOwner
            && this.RectTransform.ContainsScreenPoint(pointer.Position)
        )
            SelectCategoryByItem(item);
    }
}
