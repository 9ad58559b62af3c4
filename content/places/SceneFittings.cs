namespace Veltrane.Content.Places;

/// <summary>Adds the client's components to the scene of every place.</summary>
internal static class SceneFittings
{
    public static PlaceScene Fit(PlaceScene scene)
    {
        // TODO: wire in LocationTerrainView (on scene.Terrain, with its MeshCollider)
        // TODO: wire in OcclusionPortalId (on each of scene.Portals, whose name is the id)
        // TODO: wire in GrassHomeLocationController (on what scene.Undergrowth has in Highfold.BuildingZone)

        // TODO: wire in LightmapsContainer (on scene.Settings; the sun is below scene.Lighting)
        // TODO: wire in WeatherStartup (on scene.Settings)
        // TODO: wire in SceneAudioSettings (on scene.Settings)
        // TODO: wire in FootstepsArea (on scene.Terrain)

        // TODO: wire in FPSCounterAppmetric (on scene.Settings)
        return scene;
    }
}
