/*
 * Searches the configuration for whatever yields a given item, with one provider each for shop
 * offers, recipes, map locations and workbenches. Each appends to the caller's list and leaves
 * earlier results alone, so the order of the providers is the order of the results. Shop and craft
 * results carry an action that opens their window; location and workbench results have none.
 */
namespace Veltrane.Client.Guidance;

/// <summary>The offers on sale that may bring an item, once for each tab that lists them.</summary>
public sealed class ItemSearchProviderShop : IItemSearchProvider
{
    public void FillSearchResults(ItemConfig itemConfig, List<ItemSearchResult> results)
    {
        foreach (var category in ShopOfferClientLib.DisplayedCategories)
        {
            List<ShopOfferConfig> offers = [];
            ShopOfferClientLib.GetOfferList(offers, category.Key);
            // AddRange runs the query at once, but the action runs later. It captures the category
            // of this turn of the loop, so it opens the tab that listed the offer. An offer
            // without a drop set yields null, which is not equal to true, and is left out.
            results.AddRange(
                from offer in offers
                where offer.PurchaseItemDropSetIdRef?.Items.Any(entry => entry.ItemId == itemConfig.Key) == true
                select new ItemSearchResult(
                    offer.IconId,
                    Localization.Get("searchDescriptionShopDots"),
                    offer.Title,
                    () => ItemSearchHelper.GoTo(new UISetupWindowShop(category.Key))
                )
            );
        }
    }
}

/// <summary>The recipes that make an item, whatever the player's level.</summary>
public sealed class ItemSearchProviderCraft : IItemSearchProvider
{
    /// <summary>
    /// The player's current recipe set limits the search; without one, the whole recipe table is
    /// searched.
    /// </summary>
    public void FillSearchResults(ItemConfig itemConfig, List<ItemSearchResult> results) =>
        results.AddRange(
            from recipe in Services.Game.User.RecipeSet.CurrentRecipeSet?.RecipesList
                ?? Globals.Configs.RecipeTable.Values.AsEnumerable()
            where recipe.CraftItem?.ItemId == itemConfig.Key
            select new ItemSearchResult(
                recipe.IconId,
                Localization.Get("searchDescriptionCraftDots"),
                recipe.Title,
                () => ItemSearchHelper.GoTo(new CraftWindowSetup(recipe))
            )
        );
}

/// <summary>The places on the map whose loot has an item.</summary>
public sealed class ItemSearchProviderLocation : IItemSearchProvider
{
    /// <summary>
    /// OfType also drops the nulls of slots that lead to no location.
    /// </summary>
    public void FillSearchResults(ItemConfig itemConfig, List<ItemSearchResult> results) =>
        results.AddRange(
            from place in Globals
                .Configs.MapSlotTable.Values.Select(slot => slot.LocationIdRef)
                .OfType<LocationConfig>()
            where place.LootItemSetIdRef?.Items.Any(entry => entry.ItemId == itemConfig.Key) == true
            select new ItemSearchResult(
                place.ItemSearchIconId,
                Localization.Get("searchDescriptionLocationDots"),
                place.Title
            )
        );
}

/// <summary>The workbenches that produce an item.</summary>
public sealed class ItemSearchProviderWorkbench : IItemSearchProvider
{
    /// <summary>
    /// Filtering comes before DistinctBy, which keeps the first recipe of each workbench: a bench
    /// with three recipes for the item gives one result, and a recipe for something else can't take
    /// its place.
    /// </summary>
    public void FillSearchResults(ItemConfig itemConfig, List<ItemSearchResult> results) =>
        results.AddRange(
            from recipe in Globals
                .Configs.WorkbenchRecipeTable.Values.Where(recipe => recipe.ResultItem?.ItemId == itemConfig.Key)
                .DistinctBy(recipe => recipe.WorkbenchId)
            select new ItemSearchResult(
                itemConfig.IconId,
                Localization.Get("searchDescriptionWorkbenchDots"),
                recipe.WorkbenchIdRef?.Title ?? ""
            )
        );
}
