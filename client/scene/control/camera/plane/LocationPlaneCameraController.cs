namespace Veltrane.Client.Scene;

/// <summary>A top-down camera over a location, which starts above the avatar and looks the way it does.</summary>
public abstract class LocationPlaneCameraController : PlaneCameraController
{
    private const float DefaultZoomShare = 0.2f;

    /// <param name="min">The corner of the pivot's range, in atoms; it is rounded down to whole cells, which are metres.</param>
    /// <param name="margin">How far the pivot may go beyond <paramref name="min"/>, in metres.</param>
    private protected LocationPlaneCameraController(
        CameraManager manager,
        Location location,
        MPoint min,
        MPoint max,
        int margin = 0
    )
        : base(manager.CameraFollower)
    {
        var cell = location.PathFinderLocation?.AtomsPerCell ?? Globals.Configs.Units.UnitsPerMeter;
        var preset = Globals.Configs.CameraPreset;
        Init(
            min.X / cell - margin,
            max.X / cell,
            min.Y / cell - margin,
            max.Y / cell,
            preset.BuildingCameraHeightMin,
            preset.BuildingCameraHeightMax,
            CameraConstants.DefaultBuildingCameraRotation.Y,
            rotationEnabled: true
        );
    }

    public override Vector3 DefaultPosition =>
        Services.Game.CurrentAvatar is { } avatar
            ? LocationController.ModelToViewPos(avatar.Position)
            : base.DefaultPosition;

    public override float DefaultRotation => Services.Game.CurrentAvatar?.Angle ?? 0;

    public override float DefaultZoom => Maths.Lerp(MinZoom, MaxZoom, DefaultZoomShare);
}

/// <summary>The camera of the object editor, which reaches all of the location.</summary>
public sealed class LocationObjectEditorCameraController(Location location, CameraManager manager)
    : LocationPlaneCameraController(manager, location, default, location.Size, margin: 2);

/// <summary>Fixed angles of the cameras.</summary>
public static class CameraConstants
{
    /// <summary>The second component is the tilt of the top-down cameras in a location.</summary>
    public static readonly Vector3 DefaultBuildingCameraRotation = new(60, 45, 0);
}
