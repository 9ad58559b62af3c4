/*
 * Shows the items of one category, narrowed by the text in the input field, each with the sources
 * that the search finds. Init rebuilds the category buttons and selects the "all" entry; a button
 * click goes through SelectCategory, which marks the button and refreshes the list. Typing
 * refreshes the list alone. Both paths read _currentCategory, so it has to be set before a
 * refresh.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Lists every item with the places where the search says that it can be had.</summary>
public sealed class UIWindowCheatItemsSources : AbstractWindow<UISetupUIWindowCheatItemsSources>
{
    public const string CategoriesAll = "All";

    [Setting]
    internal Transform _categoriesRoot = null!;

    [Setting]
    internal UIWindowItemsSourcesCheatCategoryElement _categoryPrefab = null!;

    [Setting]
    internal InfinityScrollRect _infinityScroll = null!;

    [Setting]
    internal UIWindowItemsSourcesCheatContentElement[] _infinityElements = [];

    [Setting]
    internal InputField _inputField = null!;

    /// <summary>
    /// Null only between a rebuild of the buttons and the next selection.
    /// </summary>
    private string? _currentCategory;

    private ComponentObjectPool<UIWindowItemsSourcesCheatCategoryElement> Categories =>
        field ??= Rows.Pool(_categoryPrefab, _categoriesRoot);
    /// <summary>
    /// The search for sources runs as a row is filled, not while the list of items is put together.
    /// </summary>
    private RecycledRows<UIWindowItemsSourcesCheatContentElement, ItemConfig> List =>
        field ??= new(
            _infinityScroll,
            _infinityElements,
            (row, item) => row.SetContent(item, ItemSearchHelper.FindItem(item))
        );

    public void SelectCategory(string categoryKey)
    {
        // A second click on the chosen category changes nothing, so the list is not built again.
        if (categoryKey == _currentCategory)
            return;

        _currentCategory = categoryKey;
        foreach (var button in Categories.GetAllActive())
            button.SetSelectedState(button.CategoryKey == categoryKey);
        RefreshContentOfCurrentCategory();
    }

    protected override bool Init(UISetupUIWindowCheatItemsSources setup)
    {
        SetupCategories();
        SelectCategory(CategoriesAll);
        return true;
    }

    protected override void OnCreate() => _inputField.Changed += _ => RefreshContentOfCurrentCategory();

    private void SetupCategories()
    {
        // Forgets the last choice; otherwise, on opening again with "All" still chosen,
        // SelectCategory would return early and leave the new buttons untinted and the list stale.
        _currentCategory = null;
        Categories.ReleaseAll();
        Categories.Get().SetContent(CategoriesAll, "Все", () => SelectCategory(CategoriesAll));
        foreach (var category in Globals.Configs.ItemCategoryTable.Values)
            Categories.Get().SetContent(category, () => SelectCategory(category.Key.Required()));
    }

    /// <summary>
    /// Under "All", items whose key contains "_pvp_" are left out, while an item with a null key
    /// passes, since null != true holds. A single category applies no such rule and lists its
    /// "_pvp_" items too.
    /// </summary>
    private void RefreshContentOfCurrentCategory() =>
        List.Show(
            Globals
                .Configs.ItemTable.Values.Where(item =>
                    _currentCategory == CategoriesAll
                        ? item.Key?.Contains("_pvp_") != true
                        : item.ItemCategoryId == _currentCategory
                )
                .Where(item => item.Title.Matches(_inputField.Text))
                .OrderBy(item => item.Title)
        );
}
