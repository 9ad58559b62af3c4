namespace Veltrane.Client.Guidance;

/// <summary>Points at the hinted recipe in building mode, and then at the button that builds it.</summary>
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

    protected override bool TryShowHint(IHint hint)
    {
        if (hint is not BuildHint { Recipe: var recipe })
            return base.TryShowHint(hint);
        if (_screen.CurrentRecipeConfig == recipe)
            return TryPointTo(_buildOk);

        for (var i = 0; i < _screen.Items.Count; i++)
            if (_screen.Items[i].Config == recipe)
                return TryPointTo(_screen.Items[i]);
        return TryPointTo(recipe.Category == BuildingClientLib.FurnitureCategory ? _furnitureTab : _constructionTab);
    }
}
