namespace Veltrane.Client.Guidance;

/// <summary>Points at the hinted recipe in building mode, and then at the button that builds it.</summary>
public sealed class BuildScreenHintController : ScreenHintController
{
    [Setting]
    internal UIScreenBuilding _screen = null!;

    [Setting]
    internal SceneObject _buildOk = null!;

    protected override bool TryShowHint(IHint hint)
    {
        if (hint is not BuildHint { Recipe: var recipe })
            return base.TryShowHint(hint);
        if (_screen.CurrentRecipeConfig == recipe)
            return TryPointTo(_buildOk);

        for (var i = 0; i < _screen.Items.Count; i++)
            if (_screen.Items[i].Config == recipe)
                return TryPointTo(_screen.Items[i]);
        // A recipe that the shown tab does not list is left to the base, which has nothing to point at here.
        return base.TryShowHint(hint);
    }
}
