/*
 * Stores lightmaps and probes for LightmapsController, which applies them only while SceneName
 * matches the current scene.
 */
namespace Veltrane.Client.Scene;

/// <summary>The baked light of one scene in one weather.</summary>
public sealed class LightmapDataEx : Asset
{
    [Setting]
    private Lightmap[] _lightmaps = [];

    [Setting]
    private LightProbe[] _bakedProbes = [];

    [Setting]
    public string PresetId { get; set; } = "";

    [Setting]
    public string SceneName { get; set; } = "";

    public Lightmap[] GetLightmapData() => [.. _lightmaps];

    public LightProbe[] GetProbesData() => _bakedProbes;

    /// <summary>
    /// Copies the array, so later changes to the caller's slots do not reach the asset.
    /// </summary>
    public void SetLightmap(Lightmap[] lightmaps) => _lightmaps = [.. lightmaps];

    public void SetLightProbes(LightProbe[] probes) => _bakedProbes = [.. probes];
}
