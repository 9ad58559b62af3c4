/*
 * Turns the camera round a point of the death object, starting from wherever it already is, at one
 * lap in 18 seconds. Start and UpdateCamera take the same step, whatever isInstant says, and do
 * nothing once the point is gone.
 */
namespace Veltrane.Client.Scene;

/// <summary>Circles the fallen player, rising.</summary>
public sealed class DieCameraController(Transform deathObject, CameraManager cameraManager) : ICameraController
{
    private const float DegreesPerSecond = 20;
    private const float RisePerSecond = 5;
    private const float Ceiling = 10;

    private readonly Transform _dieTrigger = deathObject.GetInChildren<DieTrigger>()?.Transform ?? deathObject;

    public void Start() => UpdateCamera(false);

    public void UpdateCamera(bool isInstant)
    {
        if (!_dieTrigger.IsAlive())
            return;
        var camera = cameraManager.CameraFollower.Transform;
        camera.LookAt(_dieTrigger.Position);
        camera.RotateAround(_dieTrigger.Position, Vector3.Up, DegreesPerSecond * Time.Delta);
        // The limit is a world height, tested before the step: from 4, the climb to 10 takes about
        // 1.2 seconds.
        if (camera.Position.Y < Ceiling)
            camera.Position += Vector3.Up * RisePerSecond * Time.Delta;
    }
}

/// <summary>Marks the point of the player's death object that the camera circles.</summary>
public sealed class DieTrigger : Component;
