/*
 * Lists the weapons that can be upgraded and lets the player pay for the next level of the
 * selected one. Init finds the item containers, then selects the first weapon. SelectItem does the
 * redrawing of list, stats, model, levels and cost, and runs again after a click on an entry or a
 * purchase. The level is not stored here but counted from the user's data through LevelOf.
 */
namespace Veltrane.Client.UI;

/// <summary>The gunsmith's table: every weapon that can be improved, with the gain and the cost of its next level.</summary>
public sealed class UIWindowWeaponUpgrade : AbstractWindow<UISetupWindowWeaponUpgrade>
{
    /// <summary>
    /// A weapon starts at level 0 and is finished at 4, so recipe indexes run from 0 to 3.
    /// </summary>
    public const int TotalLevels = 4;

    [Setting]
    internal Transform _recipesRoot = null!;

    [Setting]
    internal UIWindowWeaponUpgradeRecipe _recipeTemplate = null!;

    [Setting]
    internal UIWindowWeaponUpgradeLevel[] _levels = [];

    [Setting]
    internal CostList _cost = null!;

    [Setting]
    internal UIButton _buttonUpgradeWeapon = null!;

    [Setting]
    internal SceneObject _upgradePanel = null!;

    [Setting]
    internal SceneObject _objectUpgradeAtMaximum = null!;

    [Setting]
    internal RawImage _followImage = null!;

    [Setting]
    internal UIWindowWeaponUpgradeResourceFollowerAndSkills _follower = null!;

    [Setting]
    internal SceneObject[] _contents = [];

    [Setting]
    internal SceneObject _upgradeIsUnavailable = null!;

    private readonly GlobalInventoriesHelper _reach = new();
    private ItemUpgradeConfig? _selected;

    private static ConfigTable<ItemUpgradeConfig> Upgrades => Globals.Configs.ItemUpgradeTable;
    private ComponentObjectPool<UIWindowWeaponUpgradeRecipe> Entries =>
        field ??= Rows.Pool(_recipeTemplate, _recipesRoot);

    /// <summary>How many upgrades the player has made to a weapon.</summary>
    public static int LevelOf(ItemUpgradeConfig weapon) =>
        Services.Game.User.ItemUpgrades.Get(weapon.ItemId ?? "")?.Count ?? 0;

    public void SelectItem(string key)
    {
        // Set before RefreshItems, which compares each weapon with it to mark the selected entry.
        var weapon = _selected = Upgrades[key];
        // With 2 upgrades the next recipe is at index 2; with 4 it is index 3 again. A null
        // therefore means that the weapon has no recipes, not that it is finished.
        var (level, next) = (LevelOf(weapon), NextRecipe(weapon));
        RefreshItems();
        _follower.SetSkills(weapon, next, isMaxLevel: level >= TotalLevels);
        RefreshFollow(weapon);

        _contents.SetActive(next is not null);
        _upgradeIsUnavailable.Active = next is null;
        // The views below need a recipe, so a weapon without one stops at the notice.
        if (next is null)
            return;

        RefreshSelectedItemLevels(weapon, level);
        RefreshResources(next);
        RefreshError(level);
    }

    protected override bool Init(UISetupWindowWeaponUpgrade setup)
    {
        var first =
            Upgrades.Values.FirstOrDefault()
            ?? throw new InvalidOperationException("No contents for UIWindowWeaponUpgrade");
        // Must precede SelectItem, which asks the helper whether costs can be met.
        _reach.FindContainers();
        _buttonUpgradeWeapon.SetContent(ButtonUpgradeWeaponClicked);
        SelectItem(first.Key.Required());
        Services.HighlightService.RemoveNewItem(HighlightNewWorkbench.Name, "guncraftTable");
        return true;
    }

    protected override void OnEnable() => TopPanel.Instance?.SetVisibility(false);

    /// <summary>
    /// Brings back the panel hidden in OnEnable and lets go of the weapon model.
    /// </summary>
    protected override void OnDisable()
    {
        TopPanel.Instance?.SetVisibility(true);
        _follower.Release();
    }

    protected override void Update()
    {
        if (Input.WasPressed(InputKey.W) && _selected is not null)
            SelectItem(_selected.Key.Required());
    }

    /// <summary>After the last upgrade, the last recipe again.</summary>
    private static ItemUpgradeRecipeConfig? NextRecipe(ItemUpgradeConfig weapon) =>
        weapon.ItemUpgradeRecipesList.Count == 0
            ? null
            : weapon.ItemUpgradeRecipesList[Math.Min(LevelOf(weapon), TotalLevels - 1)];

    private void RefreshItems()
    {
        // Entries go back to the pool before any are taken, so each redraw starts from an empty
        // list.
        Entries.ReleaseAll();
        foreach (var weapon in Upgrades.Values.OrderBy(weapon => weapon.Order))
        {
            var next = NextRecipe(weapon);
            // The level test is needed because NextRecipe still returns the last recipe at the
            // maximum; without it a finished weapon could be flagged as affordable.
            var isAffordable =
                next is not null
                && LevelOf(weapon) < TotalLevels
                && _reach.HasEnoughItems(next.ItemSetIdRef?.Items ?? [], out _);
            Entries
                .Get()
                .SetContent(
                    weapon,
                    SelectItem,
                    isSelected: weapon == _selected,
                    isNew: isAffordable,
                    isAvailable: next is not null
                );
        }
    }

    private void RefreshFollow(ItemUpgradeConfig weapon) =>
        _followImage.Source = _follower.SetResourceFollower(weapon.ItemIdRef?.ModelIdRef?.Key);

    private void RefreshSelectedItemLevels(ItemUpgradeConfig weapon, int level)
    {
        // Each view takes the recipe at its own index, so the list must be at least as long as the
        // views. At level 2, indexes 0 and 1 are completed and 2 is selected; at level 4 none of
        // the indexes 0 to 3 is selected.
        foreach (var (index, view) in _levels.Index())
            view.SetContent(
                weapon.ItemUpgradeRecipesList[index],
                isSelected: index == level,
                isCompleted: index < level
            );
    }

    /// <summary>
    /// Show draws the cost and also returns the answer that enables the button.
    /// </summary>
    private void RefreshResources(ItemUpgradeRecipeConfig next) =>
        _buttonUpgradeWeapon.SetAvailable(_cost.Show(next.ItemSetIdRef, _reach));

    /// <summary>At the maximum the upgrade gives way to a caption.</summary>
    private void RefreshError(int level) =>
        (_objectUpgradeAtMaximum.Active, _upgradePanel.Active) = (level >= TotalLevels, level < TotalLevels);

    private void ButtonUpgradeWeaponClicked()
    {
        // The recipe is worked out again at the click, from the level the player has by then.
        if (_selected is null || NextRecipe(_selected) is not { } next)
            return;

        Services.ModelService.ProcessCommand(new UpgradeItemCommand(_selected.Key.Required(), next.Key.Required()));
        // Selecting the same weapon again rereads its level and costs from the model after the
        // command.
        SelectItem(_selected.Key.Required());
    }
}
