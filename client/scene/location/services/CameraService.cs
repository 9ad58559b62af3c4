namespace Veltrane.Client.Scene;

/// <summary>Says what the camera that follows the player is turned to, and how far off things are.</summary>
public sealed class CameraService
{
    public Camera? Main => CameraManager.Instance?.CameraFollower;

    /// <summary>Seen from above: the camera's pitch plays no part.</summary>
    public bool IsPointInCameraFov(Vector3 point, int fov) =>
        Main?.Transform is { } eye
        && PhysicsLib.IsPointInFOV(
            LocationController.ViewPosToModel(point),
            LocationController.ViewPosToModel(eye.Position),
            (int)eye.EulerAngles.Y,
            fov
        );

    public float GetSqrDistanceToCamera(Vector3 point) =>
        Main is { } camera ? Vector3.DistanceSquared(point, camera.Transform.Position) : float.MaxValue;
}
