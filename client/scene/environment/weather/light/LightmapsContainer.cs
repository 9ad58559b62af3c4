namespace Veltrane.Client.Scene;

/// <summary>Names the light that a scene has for each weather; without one, its light does not follow that weather.</summary>
public sealed class LightmapsContainer : Component
{
    [Setting]
    public List<LightmapInfoForScene?> Lightmaps { get; private set; } = [];

    public LightmapInfoForScene? GetInfo(string? name) => Lightmaps.Find(info => info is not null && info.Name == name);

    public Light? GetLight(string? name) => GetInfo(name)?.Light.OrNull();

    public void SetLightActive(string name, bool isActive) => GetLight(name)?.SceneObject.Active = isActive;

    public void AddLightmapData(LightmapDataEx? data, Light? light)
    {
        if (data is null)
            return;
        RemoveEmptyElements();
        if (GetInfo(data.PresetId) is { } known)
            known.Light = light;
        else
            Lightmaps.Add(new() { Name = data.PresetId, Light = light });
    }

    public void RemoveEmptyElements() => Lightmaps.RemoveAll(info => info is null);

    public void Reset() => Lightmaps.Clear();

    /// <summary>The light of one weather.</summary>
    public sealed class LightmapInfoForScene
    {
        [Setting]
        public string Name { get; set; } = "";

        [Setting]
        public Light? Light { get; set; }
    }
}
