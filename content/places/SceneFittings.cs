using Veltrane.Client.Core;

namespace Veltrane.Content.Places;

/// <summary>Adds the client's components to the scene of every place.</summary>
internal static class SceneFittings
{
    public static PlaceScene Fit(PlaceScene scene)
    {
        scene.Terrain.Add(new LocationTerrainView { _coliders = [scene.Terrain.Require<MeshCollider>()] });
        foreach (var portal in scene.Portals)
            portal.Add(new OcclusionPortalId { OcclusionPortal = portal.Name });
        if (scene.Place is Highfold)
            GiveWayToBuilding(scene);

        Climate.Fit(scene);
        PlaceSounds.Fit(scene);

        scene.Settings.Add(new FPSCounterAppmetric());
        return scene;
    }

    /// <summary>Has the grass of the building zone vanish under floors, and adds shrubs there that do the same.</summary>
    private static void GiveWayToBuilding(PlaceScene scene)
    {
        foreach (var tuft in scene.Undergrowth.GetAllInChildren<MeshRenderer>())
        {
            if (Highfold.BuildingZone.DistanceTo(tuft.Transform.Position.XZ) <= 0)
                tuft.SceneObject.Add<GrassHomeLocationController>();
        }

        var shrub = Flora.Bush(2, Palette.Heather).Scale(0.7f);
        foreach (var (x, z) in Highfold.Shrubs)
        {
            var decor = scene.Undergrowth.AddChild(shrub.ToObject("Shrub")).At(x, 0, z).Turned(0, x * z);
            decor.Add(new SphereCollider { IsTrigger = true, Radius = 0.5f });
            decor.Add<LocationDecor>();
        }
    }
}
