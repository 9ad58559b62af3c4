namespace Veltrane.Client.UI;

/// <summary>Asks before a batch is discarded, and shows what would be given back.</summary>
public sealed class WindowWorkbenchCancel : AbstractWindowWorkbenchDetails
{
    [Setting]
    internal UIButton _buttonCancelYes = null!;

    [Setting]
    internal SceneObject _errorObject = null!;

    public void Show(Workbench2 workbench, ILocationObject locationObject, int selectedSlot)
    {
        SetVisibility(true);
        SetFields(workbench, locationObject, selectedSlot);
        UpdateWindow();
    }

    public void ButtonCancelYesClicked()
    {
        Close();
        // The batch may have been finished while the player was making up their mind.
        if (Workbench2.GetQueueElement(SelectedSlot) is not null)
            Services.ModelService.ProcessCommand(new WorkbenchDiscardCommand(LocationObject, SelectedSlot));
    }

    public void ButtonCancelNoClicked() => Close();

    protected override void InitRecipeIngredientLayout(WorkbenchRecipeConfig currentCraftRecipe, int count)
    {
        var returned = currentCraftRecipe.ItemSetIdRef?.Items ?? [];
        foreach (var entry in returned)
            AddView(entry, count);

        var fits = CraftLib.HasEmptySpace(Services.Game.User.InventoryBag, returned, count);
        _buttonCancelYes.SetAvailable(fits);
        _errorObject.Active = !fits;
    }
}
