/*
 * Resolves the upgrade and its recipe by key, checks the recipe's price against the inventories in
 * reach, then takes the price and appends the recipe to the player's upgrades; an unknown key or a
 * shortage throws before anything is taken.
 */
namespace Veltrane.Model.Items;

/// <summary>Pays for one upgrade step and records it for the kind of item.</summary>
public sealed class UpgradeItemCommand(string itemUpgradeKey, string itemUpgradeRecipeKey) : Command
{
    public override void Execute()
    {
        var upgrade =
            Globals.Configs.ItemUpgradeTable.Find(itemUpgradeKey)
            ?? throw new InvalidOperationException($"ItemUpgrade config '{itemUpgradeKey}' not found");
        var recipe =
            Globals.Configs.ItemUpgradeRecipeTable.Find(itemUpgradeRecipeKey)
            ?? throw new InvalidOperationException($"ItemUpgradeRecipe config '{itemUpgradeRecipeKey}' not found");

        var price = recipe.ItemSetIdRef.Required().Items;
        // One set of sources serves both the check and the payment, so the items counted are those
        // that can be taken.
        var sources = GlobalInventoriesHelper.InReach();
        if (!sources.HasEnoughItems(price, out _))
            throw new InvalidOperationException($"Not enough items to upgrade item {itemUpgradeKey}");

        sources.TakeItems(price);
        // Filed under the kind of item, not the upgrade key; a repeated purchase appends the
        // recipe again.
        Game.Instance.User.ItemUpgrades.Set(upgrade.ItemId, recipe.Key.Required());
        NotificationCenter.AddNotification(Game.Instance.User, new NotificationItemUpgraded());
        Platform.Track("item_upgrade", new() { ["item_key"] = upgrade.ItemId, ["upgrade_recipe_key"] = recipe.Key });
    }

    /// <summary>
    /// Price and kind are not written, as Execute looks them up from these keys.
    /// </summary>
    public override void EncodeFields(IEncoder encoder)
    {
        encoder.Encode("ItemUpgradeKey", itemUpgradeKey);
        encoder.Encode("ItemUpgradeRecipeKey", itemUpgradeRecipeKey);
    }
}
