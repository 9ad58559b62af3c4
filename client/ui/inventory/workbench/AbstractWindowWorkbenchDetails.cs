/*
 * Keeps which workbench and slot the panel is about, and holds its item rows, timer and visibility
 * in step with them. SetFields must come first: it stores the target and lets
 * InitRecipeIngredientLayout, which a subclass may override, fill the rows. From then on Update
 * calls UpdateWindow, which redraws the time left and closes the panel once the slot is used up.
 */
namespace Veltrane.Client.UI;

/// <summary>A panel over the workbench window about the batch in one result slot. It closes when there is nothing left to show.</summary>
public abstract class AbstractWindowWorkbenchDetails : Component
{
    [Setting]
    internal RecipeIngredient _craftDetailsItem = null!;

    [Setting]
    internal Label? _craftDetailsItemCaption;

    [Setting]
    internal Label? _craftDetailsItemDescription;

    [Setting]
    internal SceneObject _craftDetailsTimeObject = null!;

    [Setting]
    internal Label _craftDetailsTime = null!;

    [Setting]
    public Transform Content { get; internal set; } = null!;

    public int SelectedSlot { get; private set; }
    public Workbench2 Workbench2 { get; private set; } = null!;
    public ILocationObject LocationObject { get; private set; } = null!;

    /// <summary>
    /// Built on first use, because the template and Content are null until the settings are filled
    /// in.
    /// </summary>
    private ComponentObjectPool<RecipeIngredient> Views => field ??= Rows.Pool(_craftDetailsItem, Content);

    public void SetVisibility(bool isVisible) => SceneObject.Active = isVisible;

    public void Close() => SetVisibility(false);

    /// <summary>The slot must hold a batch.</summary>
    public void SetFields(Workbench2 workbench, ILocationObject locationObject, int selectedSlot)
    {
        // SetFields may run again for another batch, so the old rows go back to the pool before
        // new ones are added.
        Views.ReleaseAll();
        (Workbench2, LocationObject, SelectedSlot) = (workbench, locationObject, selectedSlot);
        var batch = workbench.GetQueueElement(selectedSlot).Required();
        InitRecipeIngredientLayout(batch.Recipe, batch.CraftsCount);
    }

    public void UpdateWindow()
    {
        UpdateTimerForCraftDetailsPanel();
        UpdateWindowVisible();
    }

    protected override void Update()
    {
        if (UILib.IsFrame30())
            UpdateWindow();
    }

    protected virtual void InitRecipeIngredientLayout(WorkbenchRecipeConfig currentCraftRecipe, int count)
    {
        // Shows what a single craft yields and ignores the count: 3 crafts of a recipe that yields
        // 2 still show 2.
        var result = currentCraftRecipe.ResultItem.Required();
        AddView(result, times: 1);
        _craftDetailsItemCaption?.Text = result.ItemIdRef.Required().Title;
        _craftDetailsItemDescription?.Text = result.ItemIdRef.Required().Description;
    }

    protected void AddView(ItemWithCountConfig entry, int times) =>
        Views.Get().SetIngredient(entry.ItemIdRef.Required(), times * entry.Amount, showCount: true);

    private void UpdateTimerForCraftDetailsPanel()
    {
        // With no craft running, CurrentIndex is null and equals no slot, so the time is hidden
        // for a waiting batch too.
        _craftDetailsTimeObject.Active = Workbench2.Progress?.CurrentIndex == SelectedSlot;
        if (!_craftDetailsTimeObject.Active)
            return;

        _craftDetailsTime.Text = Production.TimeLeft(Workbench2);
        if (Production.TicksLeft(Workbench2) < 0)
            Close();
    }

    private void UpdateWindowVisible()
    {
        // Finished items can outlast their batch, so the panel closes only when both are gone.
        if (
            Workbench2.GetQueueElement(SelectedSlot) is null
            && Workbench2.ResultItems.ItemAtIndex(SelectedSlot) is null
        )
            Close();
    }
}
