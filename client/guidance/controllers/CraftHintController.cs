namespace Veltrane.Client.Guidance;

/// <summary>Points at the hinted recipe and then at the craft button, and holds the list still meanwhile.</summary>
public sealed class CraftHintController : HintController
{
    [Setting]
    internal SceneObject _craftButton = null!;

    [Setting]
    internal ScrollView _scrollRect = null!;

    [Setting]
    internal UIWindowCraft _uiWindowCraft = null!;

    protected override void Update()
    {
        var isPointingAtRecipe = ActiveHint is CraftHint craft && TryPointToRecipe(craft.Recipe);
        _scrollRect.Enabled = !isPointingAtRecipe;
        if (isPointingAtRecipe || ActiveHint is not { } hint)
            return;

        if (hint is ItemHint && TryPointTo<InventoryHintMarker>())
            return;
        if (!(hint is ItemHint || AsksToClose(hint)) || !TryPointTo<CloseButtonHintMarker>())
            Pointer.DeactivateActivePointers();
    }

    private bool TryPointToRecipe(RecipeConfig recipe)
    {
        foreach (var slot in _uiWindowCraft.GetSlots())
            if (slot.Config?.Key == recipe.Key)
                return TryPointTo(slot.IsSelected && recipe.IsDiscovered() ? _craftButton : slot);
        return false;
    }
}
