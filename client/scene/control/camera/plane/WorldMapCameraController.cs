namespace Veltrane.Client.Scene;

/// <summary>The camera of the world map, on which north is always up.</summary>
public sealed class WorldMapCameraController(CameraManager manager)
    : PlaneCameraController(
        manager.CameraFollower,
        -Reach,
        Reach,
        -Reach,
        Reach,
        Globals.Configs.ClientConstants.WorldMapCameraMinHeight,
        Globals.Configs.ClientConstants.WorldMapCameraMaxHeight,
        manager.WMCameraAngle,
        rotationEnabled: false
    )
{
    /// <summary>How far the view goes from the middle of the map, in metres.</summary>
    public const float Reach = 90;
}
