/*
 * Sets the global shader detail limit from a list; an index past the end takes the last entry, so
 * 7 gives 100 with the defaults.
 */
namespace Veltrane.Client.Scene;

/// <summary>Limits the level of detail of all shaders.</summary>
public sealed class ShaderLodSwitcher : QualitySwitcherBase
{
    [Setting]
    public List<int> ShaderLods { get; set; } = [600, 500, 400, 200, 100];

    public override int Count => ShaderLods.Count;

    public override string GetName() => $"LOD {Shader.MaximumDetail}";

    public override void SwitchTo(int index) => Shader.MaximumDetail = ShaderLods[Math.Min(index, Count - 1)];
}
