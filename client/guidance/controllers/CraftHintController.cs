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
        // Held still only while the hint points into it: a list left still by an earlier hint could not be scrolled at all.
        var isPointingAtRecipe = ActiveHint is CraftHint craft && TryPointToRecipe(craft.Recipe);
        _scrollRect.Enabled = !isPointingAtRecipe;
        switch (ActiveHint)
        {
            case null:
                return;
            case ItemHint:
                TryPointTo<InventoryHintMarker>();
                return;
            case var hint when AsksToClose(hint):
                TryPointTo<CloseButtonHintMarker>();
                return;
            case CraftHint when isPointingAtRecipe:
                return;
            default:
                Pointer.DeactivateActivePointers();
                return;
        }
    }

    private bool TryPointToRecipe(RecipeConfig recipe)
    {
        foreach (var slot in _uiWindowCraft.GetSlots())
            if (slot.Config?.Key == recipe.Key)
                return TryPointTo(slot.IsSelected && recipe.IsDiscovered() ? _craftButton : slot);
        return false;
    }
}
