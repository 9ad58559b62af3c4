namespace Veltrane.Client.Scene;

/// <summary>The frame round a construction in building mode, whose colour says whether it may stand there.</summary>
public sealed class BuildFrameController : Component
{
    [Setting]
    internal string _colorShaderName = "_Color";

    private List<MeshRenderer> Renderers => field ??= GetAllInChildren<MeshRenderer>(includeInactive: true);

    public void SetEnable(bool enable, Color color)
    {
        if (enable)
        {
            foreach (var renderer in Renderers)
                renderer.Overrides.Set(_colorShaderName, color);
        }
        SceneObject.Active = enable;
    }
}
