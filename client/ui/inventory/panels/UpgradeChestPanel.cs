/*
 * Looks up the upgrade recipe of the chest in the setup, shows its cost and the cells it adds, and
 * sends the upgrade command when the button is pressed. CheckUpgradeAvailable decides whether the
 * upgrade is possible and draws the answer; it runs once on opening and again on the press.
 */
namespace Veltrane.Client.UI;

/// <summary>Offers to enlarge a chest, for materials.</summary>
public sealed class UpgradeChestPanel : AbstractWindow<UpgradeChestSetup>
{
    private static readonly ILog Log = LogManager.GetLogger<UpgradeChestPanel>();

    [Setting]
    internal Image _upgradeIcon = null!;

    [Setting]
    internal Label _description = null!;

    [Setting]
    internal string _descriptionKey = "";

    [Setting]
    internal CostList _cost = null!;

    [Setting]
    internal UIButton _upgradeButton = null!;

    [Setting]
    internal UIButton _closeButton = null!;

    [Setting]
    internal SceneObject _errorContainer = null!;

    [Setting]
    internal SceneObject _errorNotEnoughItems = null!;

    [Setting]
    internal SceneObject _errorFloorLevelTooLow = null!;

    protected override void OnCreate() => _closeButton.SetContent(Close);

    protected override bool Init(UpgradeChestSetup setup)
    {
        var chest = setup.UpgradedObject;
        if (UpgradeLib.GetUpgradeConfig(chest.TemplateIdRef.Key.Required()) is not { } recipe)
        {
            Log.Error($"Upgrade config not found for object {chest.TemplateIdRef.Key}");
            // Without a recipe there is nothing to offer, so the error is logged and false is
            // returned before the widgets are filled.
            return false;
        }

        _upgradeIcon.Sprite = ResourcesManager.GetSprite(recipe.IconIdRef);
        _description.Text = Localization.Format(_descriptionKey, recipe.GetExtraBagSlotsCount());
        _upgradeButton.SetContent(() => Upgrade(chest, recipe));
        CheckUpgradeAvailable(chest, recipe);
        return true;
    }

    /// <summary>
    /// The level counts as satisfied when there is no building grid or the recipe asks for no
    /// skills. Otherwise the chest must have a place on the grid, since a failed lookup throws.
    /// </summary>
    private static bool IsFloorLevelSatisfied(ILocationObject chest, FurnitureRecipeConfig recipe) =>
        BuildingController.Instance is not { } grid
        || recipe.RequiredSkills.Count == 0
        || BuildingClientLib.AreFloorSkillsEnoughForUpgradeWall(
            grid.GetSlotByLocationObject(chest, throwExceptionIfNotFound: true).Required(),
            recipe.RequiredSkills
        );

    private bool CheckUpgradeAvailable(ILocationObject chest, FurnitureRecipeConfig recipe)
    {
        var hasItems = _cost.Show(recipe.ItemSetIdRef, GlobalInventoriesHelper.InReach());
        // The floor is not looked at while items are missing, so lacking materials are reported
        // first and alone.
        var isAvailable = hasItems && IsFloorLevelSatisfied(chest, recipe);
        // Three cases follow. Missing items turn on the container and the items message; enough
        // items on too low a floor turn on the container and the floor message. When all is well
        // the floor message is still set active, and only the inactive container hides it, so the
        // messages must stay inside that container.
        _upgradeButton.SetAvailable(isAvailable);
        (_errorContainer.Active, _errorNotEnoughItems.Active, _errorFloorLevelTooLow.Active) = (
            !isAvailable,
            !hasItems,
            hasItems
        );
        return isAvailable;
    }

    private void Upgrade(ILocationObject chest, FurnitureRecipeConfig recipe)
    {
        // Materials may have been spent since the panel opened, so the check is repeated; if it
        // fails, the panel stays open with the reason redrawn.
        if (!CheckUpgradeAvailable(chest, recipe))
            return;

        Services.CommandExecutorService.ProcessCommand(new UpgradeBuildCommand(chest));
        InterfaceController.CloseAll();
    }
}
