namespace Veltrane.Client.Scene;

/// <summary>Shows a visual on a view for each effect that its object is under.</summary>
public sealed class EffectsVisualizer : Component
{
    [Setting]
    internal BaseLocationView _view = null!;

    /// <summary>By effect id.</summary>
    [Setting]
    internal Dictionary<string, EffectVisualizer> _visualizations = [];

    private readonly HashSet<string> _shown = [];

    protected override void Update()
    {
        if (_view.Model is not { } model || model is PhantomLocationObject)
            return;

        foreach (var (effectId, visual) in _visualizations)
        {
            if (model.EffectContainer.GetEffect(effectId) is not { } effect)
            {
                if (_shown.Remove(effectId))
                    visual.SceneObject.Active = false;
            }
            else if (_shown.Add(effectId))
            {
                visual.SceneObject.Active = true;
                visual.Init(effect);
            }
        }
    }
}

/// <summary>The look of one effect.</summary>
public abstract class EffectVisualizer : Component
{
    /// <summary>The effect has begun.</summary>
    public abstract void Init(Effect effect);
}
