namespace Veltrane.Client.Guidance;

/// <summary>Points at the hinted recipe in building mode, then at the button that builds it, and at the way out.</summary>
public sealed class BuildScreenHintController : ScreenHintController
{
    [Setting]
    internal UIScreenBuilding _screen = null!;

    [Setting]
    internal SceneObject _buildOk = null!;

    /// <summary>The catalogue's tabs, for a recipe that the shown one does not list.</summary>
    [Setting]
    internal SceneObject _constructionTab = null!;

    [Setting]
    internal SceneObject _furnitureTab = null!;

    /// <summary>The button that leaves building mode, for a hint whose next step lies outside it.</summary>
    [Setting]
    internal SceneObject _done = null!;

    protected override bool TryShowHint(IHint hint)
    {
        // The buttons and objects of every other step are on the location screen, which building mode covers.
        if (hint is not BuildHint { Recipe: var recipe })
        {
            // What a building step pointed at is no guide to this one, and would keep the way out unmarked.
            if (IsPointingAtBuildStep())
                Pointer.DeactivateActivePointers();
            return base.TryShowHint(hint) && Pointer.IsPointerActive || TryPointTo(_done);
        }
        if (_screen.CurrentRecipeConfig == recipe)
            return TryPointTo(_buildOk);

        for (var i = 0; i < _screen.Items.Count; i++)
            if (_screen.Items[i].Config == recipe)
                return TryPointTo(_screen.Items[i]);
        return TryPointTo(recipe.Category == BuildingClientLib.FurnitureCategory ? _furnitureTab : _constructionTab);
    }

    private bool IsPointingAtBuildStep()
    {
        if (
            Pointer.IsPointingAt(_buildOk)
            || Pointer.IsPointingAt(_constructionTab)
            || Pointer.IsPointingAt(_furnitureTab)
        )
            return true;
        for (var i = 0; i < _screen.Items.Count; i++)
            if (Pointer.IsPointingAt(_screen.Items[i]))
                return true;
        return false;
    }
}
