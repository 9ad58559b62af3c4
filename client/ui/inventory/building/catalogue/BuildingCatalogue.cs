/*
 * Fills a strip with pooled cards for the recipes of the chosen category. Open comes first, as it
 * supplies the inventories that the filter and the cards read. Choosing a category swaps the look
 * and calls Rebuild, which replaces the cards and marks the highlighted recipe again. The
 * furniture list depends on what the player holds at that moment, so Rebuild has to run again
 * after the materials change.
 */
using static Veltrane.Client.UI.BuildingClientLib;

namespace Veltrane.Client.UI;

/// <summary>The strip of what can be built: every construction, or the furniture that the player can pay for.</summary>
public sealed class BuildingCatalogue : Component
{
    private const int MostWithoutScrolling = 6;

    [Setting]
    internal UIBuildingScreenElement _elementTemplate = null!;

    [Setting]
    internal ScrollView _scroll = null!;

    [Setting]
    internal SceneObject _emptyFurnitureText = null!;

    [Setting]
    internal ComponentUI[] _constructionLook = [];

    [Setting]
    internal ComponentUI[] _furnitureLook = [];

    private GlobalInventoriesHelper _sources = null!;
    private FurnitureRecipeConfig? _highlighted;
    private bool _isFurnitureCategorySelected;

    public IReadOnlyList<UIBuildingScreenElement> Items { get; private set; } = [];

    private ComponentObjectPool<UIBuildingScreenElement> Pool => field ??= Rows.Pool(_elementTemplate, _scroll.Content);

    public void Open(GlobalInventoriesHelper sources)
    {
        _sources = sources;
        if (_emptyFurnitureText.Get<UIInReachCountLocalization>() is { } emptyText)
            emptyText.Sources = sources;
        ShowConstructions();
    }

    public void ShowConstructions() => SelectCategory(isFurniture: false);

    public void ShowFurniture() => SelectCategory(isFurniture: true);

    public void Highlight(FurnitureRecipeConfig? recipe)
    {
        // Remembered so that Rebuild can mark the same recipe on its new cards. Null clears the
        // mark, since Rebuild gives each card a recipe and none equals null.
        _highlighted = recipe;
        foreach (var item in Items)
        {
            item.SetSelected(item.Config == recipe);

            // The card of what is being placed is never left half under the strip's edge.
            if (item.Config == recipe && _scroll.Enabled)
                _scroll.Reveal(item.RectTransform);
        }
    }

    public void Rebuild()
    {
        var recipes = Recipes().ToArray();
        // Six recipes stand still; a seventh turns scrolling on.
        var scrolls = _scroll.Enabled = recipes.Length > MostWithoutScrolling;
        // A strip that was scrolled and then became short would otherwise keep its offset, with no
        // way to scroll back.
        if (!scrolls)
            _scroll.HorizontalPosition = 0;
        // The old cards go back before new ones are taken, or GetAllActive would return both.
        Pool.ReleaseAll();
        foreach (var recipe in recipes)
        {
            var element = Pool.Get();
            element.SetContent(recipe, _sources);
            element.SetScroll(scrolls);
        }

        // Has to be renewed before Highlight, which walks Items.
        Items = Pool.GetAllActive();
        Highlight(_highlighted);
        // Only an empty furniture list shows the text; constructions are listed whether or not
        // they can be paid for.
        _emptyFurnitureText.Active = _isFurnitureCategorySelected && recipes is [];
        // It may tell how much of the materials is in reach, which each build and packing changes.
        if (_emptyFurnitureText.Active)
            _emptyFurnitureText.Get<UILocalization>()?.UpdateTextKey();
    }

    private void SelectCategory(bool isFurniture)
    {
        _isFurnitureCategorySelected = isFurniture;
        (isFurniture ? _furnitureLook : _constructionLook).SetAllActive(true);
        (isFurniture ? _constructionLook : _furnitureLook).SetAllDisable();
        Rebuild();
    }

    private IEnumerable<FurnitureRecipeConfig> Recipes()
    {
        // A recipe that needs an object is that object's upgrade.
        var fresh = Globals.Configs.FurnitureRecipeTable.Values.Where(recipe =>
            string.IsNullOrEmpty(recipe.RequiredLocationObjectId)
        );
        // Furniture without ingredients is left out, as is furniture whose full price is not at
        // hand. Constructions pass on category alone and are sorted by Order. The query is lazy,
        // and the ToArray in Rebuild fixes its result before cards are made.
        return _isFurnitureCategorySelected
            ? fresh.Where(recipe =>
                recipe.Category == FurnitureCategory
                && recipe.Ingredients() is [_, ..] price
                && _sources.HasEnoughItems(price, out _)
            )
            : fresh.Where(recipe => recipe.Category == ConstructionCategory).OrderBy(recipe => recipe.Order);
    }
}
