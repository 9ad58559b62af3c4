/*
 * Builds a workbench's recipe list and keeps track of the one picked in it. Show sorts the recipes
 * into _rows, fills pooled elements from them in that order, then selects a row and restores the
 * scroll position. A click is resolved by the element's index in _elements, which is used as the
 * index into _rows, so the two arrays must stay parallel. The plain and the utilizer look have
 * separate pools under the same scroll content.
 */
namespace Veltrane.Client.UI;

/// <summary>A recipe of a workbench, with the level that lists it.</summary>
public sealed record WorkbenchLevelRecipe(WorkbenchRecipeConfig RecipeConfig, int RequiredLevel, bool IsEnoughItems)
{
    public string RecipeId => RecipeConfig.Key.Required();
}

/// <summary>A workbench's recipes: first those that it can make, then a red group for each level still to be reached.</summary>
public sealed class WorkbenchRecipeList : Component
{
    private static readonly ILog Log = LogManager.GetLogger<UIWindowWorkbench>();

    [Setting]
    internal ScrollView _scroll = null!;

    [Setting]
    internal UIWindowWorkbenchRecipeElement _elementTemplate = null!;

    [Setting]
    internal UIWindowWorkbenchRecipeLevelEntry _entryTemplate = null!;

    [Setting]
    internal UIWindowWorkbenchRecipeElement _utilizerElementTemplate = null!;

    [Setting]
    internal UIWindowWorkbenchRecipeLevelEntry _utilizerEntryTemplate = null!;

    private WorkbenchLevelRecipe[] _rows = [];
    private UIWindowWorkbenchRecipeElement[] _elements = [];

    /// <summary>Called when the player picks a recipe.</summary>
    public Action? SelectionChanged { get; set; }

    /// <summary>
    /// Null when the list is empty or the requested key matches no row. Show sets it without
    /// raising SelectionChanged; only a click does that.
    /// </summary>
    public WorkbenchLevelRecipe? Selected { get; private set; }

    private Pools Plain =>
        field ??= new(Rows.Pool(_elementTemplate, _scroll.Content), Rows.Pool(_entryTemplate, _scroll.Content));
    private Pools Utilizer =>
        field ??= new(
            Rows.Pool(_utilizerElementTemplate, _scroll.Content),
            Rows.Pool(_utilizerEntryTemplate, _scroll.Content)
        );

    /// <param name="selectedKey">None for the first recipe.</param>
    public void Show(
        Workbench2 workbench,
        bool isUtilizer,
        GlobalInventoriesHelper reach,
        string? selectedKey,
        bool keepsScroll
    )
    {
        // Read before the rows are released and written back after the layout is rebuilt, since
        // both steps can change the content's height.
        var position = keepsScroll ? _scroll.VerticalPosition : 1;
        // Reached recipes come first, those with enough items ahead of the rest, then by level.
        // Among unreached ones the second key is false throughout, so only the level orders them.
        // At workbench level 2, a level 1 recipe lacking items, a level 2 one with enough and a
        // level 3 one come out as 2, 1, 3.
        _rows =
        [
            .. from level in WorkbenchLib.GetAvailableWorkbenchLevels(workbench.Config)
            from recipe in level.WorkbenchRecipesList
            let isReached = level.Level <= workbench.Level
            let isEnough = reach.HasEnoughItems(recipe.ItemSetIdRef?.Items ?? [], out _)
            orderby isReached descending, isReached && isEnough descending, level.Level
            select new WorkbenchLevelRecipe(recipe, level.Level, isEnough),
        ];
        // Both pools are emptied, because the previous call may have filled the other one and its
        // rows would stay in the shared content.
        Plain.ReleaseAll();
        Utilizer.ReleaseAll();
        var pools = isUtilizer ? Utilizer : Plain;
        if (_rows is [])
            Log.Warn($"No recipes for this workbench, {workbench.Config.Key}");
        else
            Fill(pools, workbench.Level);

        _elements = pools.Elements.GetAllActive();
        // A null key matches the first row. On an empty list or an unknown key the index is -1,
        // which leaves nothing selected.
        Select(Array.FindIndex(_rows, row => selectedKey is null || row.RecipeId == selectedKey));
        LayoutEngine.Rebuild(_scroll.Content);
        _scroll.VerticalPosition = position;
    }

    /// <summary>
    /// Needs at least one row, since the first one gives the starting level.
    /// </summary>
    private void Fill(Pools pools, int workbenchLevel)
    {
        var entry = pools.Entries.Get();
        entry.SetCaption("", isRed: false);
        var captionedLevel = _rows[0].RequiredLevel;
        foreach (var row in _rows)
        {
            // The maximum keeps all reached rows in the first, uncaptioned group, even though
            // their levels may go up and down there. Past them the levels only rise, so each new
            // level opens one group: at workbench level 2, rows of levels 2, 1, 3, 3, 4 give
            // captions for 3 and 4.
            if (row.RequiredLevel > Math.Max(captionedLevel, workbenchLevel))
            {
                captionedLevel = row.RequiredLevel;
                entry = pools.Entries.Get();
                entry.SetCaption(Localization.Format("captionModificationFormat", captionedLevel), isRed: true);
            }

            var element = pools.Elements.Get();
            entry.AddItem(element);
            element.SetContent(
                row.RecipeConfig,
                OnElementClicked,
                workbenchLevel >= row.RequiredLevel,
                row.IsEnoughItems
            );
            element.SetScroll(true);
        }
    }

    private void OnElementClicked(UIWindowWorkbenchRecipeElement element)
    {
        // The selection changes before the callback runs, so that a handler reading Selected gets
        // the new recipe.
        Select(Array.IndexOf(_elements, element));
        SelectionChanged?.Invoke();
    }

    private void Select(int index)
    {
        Selected = _rows.ElementAtOrDefault(index);
        foreach (var (i, element) in _elements.Index())
            element.SetSelected(i == index);
    }

    private sealed record Pools(
        ComponentObjectPool<UIWindowWorkbenchRecipeElement> Elements,
        ComponentObjectPool<UIWindowWorkbenchRecipeLevelEntry> Entries
    )
    {
        public void ReleaseAll()
        {
            Elements.ReleaseAll();
            Entries.ReleaseAll();
        }
    }
}
