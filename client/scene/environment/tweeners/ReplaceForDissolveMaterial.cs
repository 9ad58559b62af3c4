/*
 * Waits for the items of a figure to be complete, then swaps matching materials for a dissolve
 * material and animates it. OnCreate ties Dissolve to the item controller on the same object and
 * to an items actor among the parents, whichever exist. Dissolve hides the renderers that do not
 * match and leaves the timing to a MaterialParamTweener.
 */
namespace Veltrane.Client.Scene;

/// <summary>Burns a figure away a little after it has been dressed; what cannot burn is hidden at once.</summary>
public sealed class ReplaceForDissolveMaterial : Component
{
    private const float DelaySeconds = 2;
    private const float BurnSeconds = 2;

    // The dissolve shader's own names, misspelt as they are.
    private const string DisolveGuide = "_DisolveGuide";
    private const string BurnRamp = "_BurnRamp";
    private const string Albedo = "_Albedo";
    private const string DisolveAmount = "_DisolveAmount";

    private static readonly ILog Log = LogManager.GetLogger<ReplaceForDissolveMaterial>();

    /// <summary>The name of the shader that is replaced.</summary>
    [Setting]
    internal string _target = Shader.Diffuse;

    [Setting]
    internal string? _replaceShader = Shader.Dissolve;

    [Setting]
    internal Texture? _textureDissolveGuide;

    [Setting]
    internal Texture? _textureBurnRamp;

    protected override void OnCreate()
    {
        Get<ItemViewController>()?.ItemControllerComplete += () => Dissolve(GetAllInChildren<SkinnedMeshRenderer>());
        if (GetInParents<ItemsViewsActor>() is not { } actor)
            return;
        actor.OnApplyComplete += OnApplied;

        void OnApplied()
        {
            // Unsubscribes first, so that only the first completion reported by the actor starts a
            // burn.
            actor.OnApplyComplete -= OnApplied;
            Dissolve([.. GetAllInChildren<MeshRenderer>(), .. GetAllInChildren<SkinnedMeshRenderer>()]);
        }
    }

    private void Dissolve(IReadOnlyList<Renderer> renderers)
    {
        if (renderers.Count == 0)
            return;
        if (_replaceShader is null)
        {
            Log.Error($"Replace shader for dissolve is null, '{SceneObject.Name}'");
            return;
        }

        // The array fixes the choice before any material changes: evaluated again after the loop,
        // the query would no longer match the replaced shader and the tweener would get nothing to
        // drive.
        var burning = renderers.Where(renderer => renderer.SharedMaterial?.ShaderName == _target).ToArray();
        foreach (var renderer in renderers.Except(burning))
            renderer.SceneObject.Active = false;
        foreach (var renderer in burning)
        {
            renderer.SharedMaterial = new Material(_replaceShader)
                .SetTexture(Albedo, renderer.SharedMaterial?.MainTexture)
                .SetTexture(DisolveGuide, _textureDissolveGuide)
                .SetTexture(BurnRamp, _textureBurnRamp);
        }
        // The amount goes from 0 to 1 between 2 and 4 seconds from now, so it is about 0.5 after
        // 3.
        if (burning.Length > 0)
            SceneObject.Add<MaterialParamTweener>().SetContent(burning, DisolveAmount, DelaySeconds, BurnSeconds, 0, 1);
    }
}
