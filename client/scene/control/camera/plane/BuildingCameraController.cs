/*
 * Limits the top-down camera's pivot to the building zone and, after each camera update, reports
 * the pivot's ground position to the building grid.
 */
namespace Veltrane.Client.Scene;

/// <summary>The camera of building mode: it stays over the building zone, and tells the grid which cell it looks at.</summary>
public sealed class BuildingCameraController(Location location, Curve? treeTransparency, CameraManager manager)
    : LocationPlaneCameraController(manager, location, Zone(location).Min, Zone(location).Max)
{
    public override void Start()
    {
        base.Start();
        if (treeTransparency is not null)
            VisualTreeBuilding.StartTransparency(TargetTransform, treeTransparency);
    }

    public override void UpdateCamera(bool isInstant)
    {
        base.UpdateCamera(isInstant);
        // Comes after the base update so that the grid gets the pivot's position as moved this
        // frame.
        BuildingController.Instance.OrNull()?.UpdateCameraTargetCell(TargetTransform.Position.XZ);
    }

    private static (MPoint Min, MPoint Max) Zone(Location location)
    {
        // Without a configured zone the pivot may range over the whole location.
        if (location.Config.Components.First<LocationComponentBuildingZoneConfig>() is not { } zone)
            return (default, location.Size);
        var border = Globals.Configs.Constants.ExitLocationDistance;
        // In atoms, which the base constructor divides into cells; a missing start counts as 0,
        // giving the corner (border, border).
        var min = new MPoint((zone.StartPosition?.X ?? 0) + border, (zone.StartPosition?.Y ?? 0) + border);
        return (min, min + new MPoint(zone.Width, zone.Height));
    }
}
