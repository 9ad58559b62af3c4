/*
 * Offers to upgrade or take down the selected floor or wall. SetLocationObjectView looks for an
 * upgrade recipe and shows the upgrade module if there is one, or the delete module if not.
 * Upgrade and Demolish test their conditions at the click and either show one message or raise a
 * static event. They change nothing in the world themselves; the listeners do that.
 */
namespace Veltrane.Client.UI;

/// <summary>The popup's face for a floor or a wall: make it better, or take it down.</summary>
public sealed class BuildingPopupUpgradeState : Component
{
    [Setting]
    internal Image _upgradeIcon = null!;

    [Setting]
    internal Sprite _enabledSprite = null!;

    [Setting]
    internal Sprite _disabledSprite = null!;

    [Setting]
    internal UIBuildingScreenRecipeSlot[] _slots = [];

    [Setting]
    internal SceneObject _upgradeModule = null!;

    [Setting]
    internal SceneObject _deleteModule = null!;

    private ILocationObject? _model;
    private FurnitureRecipeConfig? _upgradeConfig;
    private GlobalInventoriesHelper _globalInventoriesHelper = null!;

    public static event Action<ILocationObject>? OnUpgrade;
    public static event Action<ILocationObject>? OnDestroyRequested;

    /// <summary>
    /// False also when there is no upgrade at all.
    /// </summary>
    private bool IsAffordable =>
        _upgradeConfig is not null && _globalInventoriesHelper.HasEnoughItems(_upgradeConfig.Ingredients(), out _);

    private UIScreenBuilding Screen => field ??= UIScreenBuilding.Above(this);

    public void SetLocationObjectView(BaseLocationView view, GlobalInventoriesHelper inventories)
    {
        (_model, _globalInventoriesHelper) = (view.Model, inventories);
        // The upgrade is the first recipe that names this object's template as the one it
        // requires. An object of template A is thus upgraded by a recipe whose
        // RequiredLocationObjectId is A.
        _upgradeConfig = Globals.Configs.FurnitureRecipeTable.Values.FirstOrDefault(recipe =>
            recipe.RequiredLocationObjectId == _model?.TemplateIdRef.Key
        );
        _upgradeModule.Active = _upgradeConfig is not null;
        _deleteModule.Active = _upgradeConfig is null;
        _slots.ShowEach(_upgradeConfig?.Ingredients() ?? [], (slot, entry) => slot.SetContent(entry, inventories));
        EnableUpgradeButton(IsAffordable);
    }

    /// <summary>
    /// Changes only the picture and blocks nothing, so Upgrade checks the cost itself.
    /// </summary>
    public void EnableUpgradeButton(bool isEnabled) =>
        _upgradeIcon.Sprite = isEnabled ? _enabledSprite : _disabledSprite;

    internal void Upgrade()
    {
        if (_model is null || _upgradeConfig is null)
            return;

        // Worked out afresh, as the inventories may have changed since the object was selected.
        // Walls must then pass a test of the floor's skills; for anything else SlotIf gives null
        // and that test is skipped.
        if (!IsAffordable)
            Refuse("NotEnoughItems");
        else if (
            SlotIf(_model, ConstructionTypes.Wall) is { } wall
            && !BuildingClientLib.AreFloorSkillsEnoughForUpgradeWall(wall, _upgradeConfig.RequiredSkills)
        )
            Refuse("FloorNotUpdate");
        else
            OnUpgrade?.Invoke(_model);
    }

    internal void Demolish()
    {
        if (_model is null)
            return;

        // Null for a wall, which skips both floor tests. A floor is refused first for its
        // furniture, then for its walls, and only the first reason is shown.
        var floor = SlotIf(_model, ConstructionTypes.Floor);
        if (floor is { Cell.Furniture.IsEmpty: false })
            Refuse("FloorIsNotEmpty");
        else if (floor is not null && BuildingClientLib.FloorContainsWall(floor))
            Refuse("FirstRemoveTheWalls");
        // As for furniture: a refund that finds no room would be lost.
        else if (_model.TemplateIdRef.PackBonusIdRef is not null && !BuildingClientLib.BagHasEmptyCell())
            Refuse("InventoryFull");
        else
            OnDestroyRequested?.Invoke(_model);
    }

    /// <summary>
    /// Null means that the type does not contain the given text, that there is no type, or that the
    /// grid has no slot for the object. The match is on part of the text and minds its case.
    /// </summary>
    private static CellSlot? SlotIf(ILocationObject model, string constructionType) =>
        model.TemplateIdRef.ConstructionType?.Contains(constructionType, StringComparison.Ordinal) == true
            ? BuildingClientLib.Grid.GetSlotByLocationObject(model)
            : null;

    private void Refuse(string key) => Screen.ShowMessage(key);
}
