/*
 * Loads baked lightmaps and probes by preset id and scene name, puts them into the current
 * lighting, and of the container's lights leaves on only the one named for that preset.
 * UseLightmap is the whole path: it refreshes the cached container, loads the asset and hands it
 * to Apply. The container is also looked up as scenes load, because Apply and GetLight only read
 * the cache.
 */
using System.Globalization;

namespace Veltrane.Client.Scene;

/// <summary>Switches the scene to the light that was baked for a weather.</summary>
public sealed class LightmapsController : Component
{
    private LightmapsContainer? _lightmapsContainer;
    private string? _sceneName;

    public const string LIGHTMAP_DATA_PATH = "Lightmaps";
    public const string LIGHTMAP_DATA_NAME = "LightmapDataEx_{0}";

    /// <summary>The name of the built-in asset, such as "Lightmaps/Forest/rain/LightmapDataEx_rain".</summary>
    public static string PathOf(string presetId, string sceneName) =>
        $"{LIGHTMAP_DATA_PATH}/{sceneName}/{presetId}/"
        + string.Format(CultureInfo.InvariantCulture, LIGHTMAP_DATA_NAME, presetId);

    public static LightmapDataEx? GetLightmapData(string? presetId, string sceneName) =>
        string.IsNullOrEmpty(presetId) ? null : BuiltInAssets.Load<LightmapDataEx>(PathOf(presetId, sceneName));

    public void UseLightmap(string? presetId)
    {
        if (string.IsNullOrEmpty(presetId))
            return;
        IniLightmapsControllerForScene();
        Apply(GetLightmapData(presetId, Stage.SceneName));
    }

    public void Apply(LightmapDataEx? data)
    {
        // Data baked for another scene is refused before anything changes, so the lighting stays
        // as it was.
        if (data is null || data.SceneName != Stage.SceneName)
            return;
        (Lighting.Current.Lightmaps, Lighting.Current.Probes) = (data.GetLightmapData(), data.GetProbesData());
        // Off comes first because several presets may name the same light, which would otherwise
        // be put out again right after it was switched on.
        TurnOffAllDirLights();
        _lightmapsContainer.OrNull()?.SetLightActive(data.PresetId, true);
    }

    public Light? GetLight(string? presetId) => _lightmapsContainer.OrNull()?.GetLight(presetId);

    public void TurnOffAllDirLights()
    {
        foreach (var info in _lightmapsContainer.OrNull()?.Lightmaps ?? [])
            info?.Light.OrNull()?.SceneObject.Active = false;
    }

    public void IniLightmapsControllerForScene()
    {
        // The name check alone would miss a container destroyed within the same scene. When none
        // is found, the next call searches again.
        if (!_lightmapsContainer.IsAlive() || _sceneName != Stage.SceneName)
            (_sceneName, _lightmapsContainer) = (Stage.SceneName, Stage.Find<LightmapsContainer>());
    }

    protected override void OnCreate() => Stage.SceneLoaded += OnSceneLoaded;

    protected override void OnDestroy() => Stage.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(string name) => IniLightmapsControllerForScene();
}
