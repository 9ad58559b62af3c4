namespace Veltrane.Client.UI;

/// <summary>Opens the recipes, at a given one or at the first.</summary>
public sealed class CraftWindowSetup(RecipeConfig? recipe = null) : AbstractWindowSetup
{
    public RecipeConfig? Recipe => recipe;
}

/// <summary>Opens a workbench.</summary>
public sealed class WorkbenchSetup(LocationObjectBase locationObject) : AbstractWindowSetup
{
    public LocationObjectBase LocationObject => locationObject;
}

/// <summary>Opens the craft desk.</summary>
public sealed class UISetupWindowCraftDesk : AbstractWindowSetup;

/// <summary>Opens the upgrading of weapons.</summary>
public sealed class UISetupWindowWeaponUpgrade : AbstractWindowSetup;

/// <summary>Offers to enlarge a chest.</summary>
public sealed class UpgradeChestSetup(LocationObjectBase upgradedObject) : AbstractWindowSetup
{
    public LocationObjectBase UpgradedObject => upgradedObject;
}
